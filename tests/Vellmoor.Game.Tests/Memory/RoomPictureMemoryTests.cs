using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.RoomConfig;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.Memory;

/// <summary>
/// Walking the rooms with their pictures painted, as in the window: only the room and its neighbours keep their
/// pictures, so the live textures stay within what those rooms hold instead of growing room by room, and a room
/// come back to is painted again exactly as before, even after the window let the drawn pictures' pixels go.
/// </summary>
public class RoomPictureMemoryTests(ITestOutputHelper log)
{
    private static readonly string[] Walk = GameSetup.BuildOrder.Where(RoomNeighbours.IsRoom).ToArray();

    /// <summary>Textures a room makes besides its cached pictures (stand-ins, lettering, captions, a scene showing another's).</summary>
    private const int Slack = 120;

    [Fact]
    public void Live_textures_stay_within_the_rooms_around_the_player_and_a_room_come_back_to_is_painted_again()
    {
        RoomKit.PaintOverride = true;
        try
        {
            Boot();
            var baseline = LiveTextures();
            string first = Walk[0];
            Dictionary<string, (Texture2D tex, string hash)> firstVisit = new();
            var counts = new List<string>();
            // However the player walks, no more than the largest room-and-neighbours set may stay painted.
            var bound = Walk.Max(room => RoomNeighbours.AndItself(room).Sum(r => RoomPictures.Names(r).Count())) + Slack;
            foreach (var room in Walk)
            {
                Enter(room);
                if (room == first) firstVisit = Shown();
                ReleaseDrawnPixels();
                var live = LiveTextures() - baseline;
                var allowed = bound;
                counts.Add($"{room}: {live} live (allowed {allowed})");
                Assert.True(live <= allowed, string.Join("\n", counts));
            }
            log.WriteLine(string.Join("\n", counts));
            var all = Walk.Sum(r => RoomPictures.Names(r).Count());
            Assert.True(LiveTextures() - baseline < all / 2, $"{LiveTextures() - baseline} textures live after the walk of {all} pictures");

            var view = RoomArt.Pieces(first).First(p => p.Width == ArtPiece.ViewWidth).Name;
            Assert.False(PaintCache.Contains(PaintCache.Key(first + "/" + view, RoomArt.Piece(first, view)!.Seed, ArtPiece.ViewWidth, ArtPiece.ViewHeight)));

            Enter(first);
            var again = Shown();
            Assert.Equal(firstVisit.Keys.Order(), again.Keys.Order());
            foreach (var (path, (tex, hash)) in firstVisit)
            {
                // Shared interface pictures (the hint button, the way back) stay; the room's own are painted anew.
                if (path.EndsWith("/" + view, StringComparison.Ordinal)) Assert.NotSame(tex, again[path].tex);
                Assert.True(hash == again[path].hash, path + " looks different on the second visit");
            }

            // The window has the drawn pictures now; a painter reading one gets the same picture, painted again.
            ReleaseDrawnPixels();
            var read = RoomArt.Texture(first, view)!;
            Assert.True(read.PixelsReleased);
            Assert.Equal(firstVisit.First(v => v.Key.EndsWith("/" + view, StringComparison.Ordinal)).Value.hash, Hash(read));
            Assert.False(read.PixelsReleased);
        }
        finally
        {
            RoomKit.PaintOverride = null;
            // Pictures whose pixels went as if drawn must not reach later tests that read pixels.
            foreach (var room in RoomNeighbours.Of.Keys) RoomPictures.Forget(room);
        }
    }

    [Fact]
    public void A_rooms_hidden_pictures_go_to_the_windows_upload_queue_as_it_loads() => WithUploads(room =>
        {
            var queued = new HashSet<Texture2D>();
            while (TextureUploads.TryTake(out var t)) queued.Add(t);
            var hidden = GameObject.Find("RoomRoot")!.GetComponentsInChildren<SpriteRenderer>(true)
                .Where(r => r.sprite != null && !r.gameObject.activeInHierarchy && r.sprite.texture.ReleasePixelsAfterUpload)
                .Select(r => r.sprite!.texture).Distinct().ToList();
            Assert.NotEmpty(hidden);
            Assert.All(hidden, t => Assert.Contains(t, queued));
            Assert.All(queued, t => Assert.True(t.ReleasePixelsAfterUpload, t.name + " keeps its pixels but was queued to let them go"));
        });

    [Fact]
    public void A_room_let_go_hands_the_window_its_uploaded_pictures_to_free_at_once() => WithUploads(room =>
        {
            // Every picture of the room was painted while it was built, not only those its objects show at first.
            Assert.All(RoomPictures.Names(room), n => Assert.True(Painted(room, n), n + " was not painted with its room"));
            var uploaded = new List<Texture2D>();
            while (TextureUploads.TryTake(out var t)) if (t.ReleaseUploadedPixels()) uploaded.Add(t);
            Assert.NotEmpty(uploaded);
            Enter(SceneNames.Scene1HouseEntrance); // far away: the cell is let go
            var freed = new HashSet<int>();
            while (TextureUploads.TryTakeLetGo(out var id)) freed.Add(id);
            Assert.All(uploaded, t => Assert.Contains(t.Id, freed));
        });

    /// <summary>Enters the cell painted, with the window's upload queue taking pictures, and puts it all back after.</summary>
    private static void WithUploads(Action<string> check)
    {
        const string room = SceneNames.Scene13Cell;
        RoomKit.PaintOverride = true;
        TextureUploads.Clear();
        try
        {
            Boot();
            TextureUploads.Accepting = true;
            Enter(room);
            check(room);
        }
        finally
        {
            TextureUploads.Accepting = false;
            TextureUploads.Clear();
            RoomKit.PaintOverride = null;
            foreach (var r in RoomNeighbours.Of.Keys) RoomPictures.Forget(r);
        }
    }

    [Fact]
    public void Painting_ahead_keeps_to_its_byte_budget_nearest_rooms_first()
    {
        // The corridor leads to five rooms; together they hold more than the budget, so the last ones wait for their doors.
        var next = RoomNeighbours.Of[SceneNames.Scene7Corridor];
        log.WriteLine(string.Join("\n", RoomNeighbours.Of.Keys.Select(r => $"{r}: {RoomPictures.Bytes(r) >> 20} MB")));
        Assert.True(next.Sum(RoomPictures.Bytes) > PictureWarmer.PaintAheadBytes);
        RoomKit.PaintOverride = true;
        try
        {
            Boot();
            PictureWarmer.Install(paintAhead: true);
            Enter(SceneNames.Scene7Corridor);
            PictureWarmer.WaitUntilIdle();
            long budget = PictureWarmer.PaintAheadBytes;
            foreach (var r in next)
            {
                budget -= RoomPictures.Bytes(r);
                Assert.True(Painted(r, View(r)) == budget >= 0, r + (budget >= 0 ? " fits the budget but was not painted" : " is past the budget but was painted"));
            }
        }
        finally
        {
            PictureWarmer.Install(paintAhead: false);
            RoomKit.PaintOverride = null;
            foreach (var r in RoomNeighbours.Of.Keys) RoomPictures.Forget(r);
        }
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "Scene5Lab")] // the room "Continue" opens
    [InlineData(SceneNames.StartComics, SceneNames.FirstRoom)]
    public void The_menu_and_the_opening_comics_paint_the_room_that_comes_next(string scene, string next)
    {
        RoomKit.PaintOverride = true;
        try
        {
            Boot();
            Enter("Scene13Cell"); // far from both: their pictures are let go
            Settings.SetString(FlowKeys.SavedScene, next); // as if the player had left that room for the menu
            Assert.False(Painted(next, View(next)));
            PictureWarmer.Install(paintAhead: true);
            SceneManager.LoadScene(scene);
            Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == scene, 10f));
            PictureWarmer.WaitUntilIdle();
            Assert.True(Painted(next, View(next)), next + " was not painted ahead");
            Assert.False(Painted("Scene13Cell", View("Scene13Cell")), "the cell's pictures were kept");
            // New game opens onto the comics' first page at once: the menu has it painted too.
            if (PictureWarmer.OpensOnto(scene) is { } opens) Assert.True(Painted(opens.Scene, opens.Picture), opens.Picture + " was not painted ahead");
        }
        finally
        {
            PictureWarmer.Install(paintAhead: false);
            RoomKit.PaintOverride = null;
            foreach (var r in RoomNeighbours.Of.Keys) RoomPictures.Forget(r);
        }
    }

    [Fact]
    public void A_door_holds_its_fade_until_the_next_rooms_pictures_are_painted()
    {
        RoomKit.PaintOverride = true;
        try
        {
            Boot();
            PictureWarmer.Install(paintAhead: true);
            Enter("Scene13Cell"); // far from the loft: none of its pictures are kept
            PictureWarmer.WaitUntilIdle();
            const string loft = "Scene11Loft";
            Assert.False(Painted(loft, View(loft)));
            var loader = SimpleQuest.Instance!.Scenes!;
            bool? paintedAtSwitch = null;
            void OnSwitch() => paintedAtSwitch = RoomPictures.Names(loft).All(n => Painted(loft, n));
            loader.OnSceneIsLoadAndPreparedToSwitch += OnSwitch;
            try
            {
                loader.LoadScene(loft, false);
                // Painting takes real time while the frames here run as fast as they can: wait by the clock.
                var clock = System.Diagnostics.Stopwatch.StartNew();
                while (SceneManager.GetActiveScene().name != loft && clock.Elapsed < TimeSpan.FromSeconds(60)) Runtime.Frames(1);
                Assert.Equal(loft, SceneManager.GetActiveScene().name);
            }
            finally { loader.OnSceneIsLoadAndPreparedToSwitch -= OnSwitch; }
            Assert.True(paintedAtSwitch == true, $"the loft was built before its pictures were painted ({paintedAtSwitch})");
        }
        finally
        {
            PictureWarmer.Install(paintAhead: false);
            RoomKit.PaintOverride = null;
            foreach (var r in RoomNeighbours.Of.Keys) RoomPictures.Forget(r);
        }
    }

    /// <summary>A room's first full-width view.</summary>
    private static string View(string room) => RoomPictures.Names(room).First(n => RoomPictures.Piece(room, n)!.Width == ArtPiece.ViewWidth);

    private static bool Painted(string room, string name)
    {
        var p = RoomPictures.Piece(room, name)!;
        return PaintCache.TryGet(PaintCache.Key(room + "/" + name, p.Seed, p.Width, p.Height), out var t) && (t.HasPixels || t.PixelsReleased);
    }

    private static void Boot()
    {
        Application.isHeadless = true;
        Application.Initialize(Path.Combine(Path.GetTempPath(), "vellmoor-memory-" + Guid.NewGuid().ToString("N")));
        GameSetup.RegisterScenes(Content.Rooms.Builders);
        PictureWarmer.Install(paintAhead: false);
        SceneManager.LoadFirst(GameSetup.FirstScene);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 30f));
        Runtime.Frames(2);
    }

    private static void Enter(string room)
    {
        SceneManager.LoadScene(room);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == room, 10f), room + " did not load");
        Runtime.Frames(2);
        // The window's sound mirror takes the changed sources every frame; without it the left room's sources stay queued.
        AudioSystem.CollectChanged(new List<AudioSource>());
    }

    /// <summary>Every painted picture the room root shows, by object path.</summary>
    private static Dictionary<string, (Texture2D tex, string hash)> Shown() =>
        GameObject.Find("RoomRoot")!.GetComponentsInChildren<SpriteRenderer>(true)
            .Where(r => r.sprite != null && !r.sprite.texture.PixelsReleased)
            .GroupBy(r => r.transform.Path()).Select(g => g.First())
            .ToDictionary(r => r.transform.Path(), r => (r.sprite!.texture, Hash(r.sprite.texture)));

    private static string Hash(Texture2D t) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(t.Pixels));

    /// <summary>What the window does once it has drawn a frame: the pictures it uploaded drop their pixels.</summary>
    private static void ReleaseDrawnPixels()
    {
        foreach (var r in GameObject.FindObjectsOfType<SpriteRenderer>()) if (r.enabled) r.sprite?.texture.ReleaseUploadedPixels();
        foreach (var i in GameObject.FindObjectsOfType<Image>()) if (i.enabled) i.sprite?.texture.ReleaseUploadedPixels();
    }

    private static int LiveTextures()
    {
        for (var i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        return Texture2D.LiveCount;
    }
}
