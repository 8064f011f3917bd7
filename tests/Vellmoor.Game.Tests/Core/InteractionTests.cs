/*
 * Covers what happens when room objects are tapped or used: saved animations, sounds, view
 * switches and named callbacks, along with the timing helper and the camera anchor. Most tests
 * build a room through a callback, act on it, step frames by hand and then check objects,
 * Settings, the log or the save file. The save tests follow a chest from tap to clip to XML entry,
 * and one of them reloads the room to see the entry applied to a newly built chest. PlayedCounter,
 * at the end, records how often listeners are told that an animation was played.
 */
using System.Xml.Linq;
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

public class InteractionTests
{
    /// <summary>
    /// Evaluated on each use, so it gives the path in force at that moment instead of one fixed
    /// before the test's settings folder was set.
    /// </summary>
    private static string SaveFile => SaveItemsFile.DefaultPath;

    /// <summary>A room with a chest whose lid clip moves it; the chest remembers that it was opened.</summary>
    private static void Chest(Scene _)
    {
        var chest = QuestWorld.Tappable("Chest", 1, 1);
        var anim = chest.AddComponent<Animation>();
        // Only a tap may start the clip; otherwise the chest would move on load and a restored
        // position could not be told from a played one.
        anim.playAutomatically = false;
        // The clip moves the chest from (1, 1) to (2, -1) in half a second, so its two ends are
        // easy to tell apart in the file and after a reload.
        anim.clip = new AnimationClip("LidOpen").AddPosition("", (0f, new Vector3(1, 1, 0)), (0.5f, new Vector3(2, -1, 0)));
        chest.AddComponent<AnimationOnClick>();
        // Added after AnimationOnClick because its Awake looks that component up and does not
        // subscribe if there is none.
        chest.AddComponent<PlayedCounter>();
    }

    [Fact]
    public void A_played_animation_is_saved_to_the_file_and_restored_after_a_reload_and_a_corrupt_file_is_an_empty_one()
    {
        using var folder = ShellWorld.Folder();
        ShellWorld.Start(Chest, settingsFolder: folder.Path);
        var chest = GameObject.Find("Chest")!;
        QuestWorld.Tap(chest);
        Assert.True(Runtime.RunUntil(() => chest.GetComponent<AnimationOnClick>()!.animationPlayed, 2));
        Assert.True(Log.Contains(AnimationOnClick.AppendedLog));
        Assert.Equal(1, chest.GetComponent<PlayedCounter>()!.count);

        var xml = XDocument.Load(SaveFile);
        Assert.Equal("SaveItemDatabase", xml.Root!.Name.LocalName);
        var entry = Assert.Single(xml.Root.Element("SaveItemsData")!.Elements("SaveItemState"));
        // Element names and their order are both compared, so renaming or reordering a saved field
        // breaks this check.
        Assert.Equal(new[] { "sceneName", "itemName", "Xposition", "Yposition", "Zposition", "Xrotation", "Yrotation", "Zrotation", "animationPlayed" },
            entry.Elements().Select(e => e.Name.LocalName));
        Assert.Equal((ShellWorld.Room, "Chest", "2", "-1", "true"),
            (entry.Element("sceneName")!.Value, entry.Element("itemName")!.Value, entry.Element("Xposition")!.Value, entry.Element("Yposition")!.Value, entry.Element("animationPlayed")!.Value));

        // Back in the room: the chest starts where the clip left it, and listeners hear it was played.
        QuestWorld.Load(ShellWorld.OtherRoom);
        QuestWorld.Load(ShellWorld.Room);
        Runtime.Frames(2);
        chest = GameObject.Find("Chest")!;
        Assert.Equal(new Vector3(2, -1, 0), chest.transform.position);
        Assert.True(chest.GetComponent<AnimationOnClick>()!.animationPlayed);
        // The rebuilt chest has a new counter starting at zero, so 1 here comes from the restore
        // announcing the animation, not from the earlier tap.
        Assert.Equal(1, chest.GetComponent<PlayedCounter>()!.count);

        // Playing it again replaces the entry rather than adding one.
        QuestWorld.Tap(chest);
        // 40 frames are about 0.67 seconds, enough for the half-second clip to end and be saved.
        Runtime.Frames(40);
        Assert.True(Log.Contains(AnimationOnClick.ReplacedLog));
        Assert.Single(SaveItemsFile.Read(SaveFile).databaseList);

        // Cut off before its closing tags, the file cannot be parsed. The reload must log a
        // warning and leave the chest unplayed at (1, 1), and the next tap must write a readable
        // file with one entry.
        File.WriteAllText(SaveFile, "<SaveItemDatabase><SaveItemsData><SaveItemState>");
        QuestWorld.Load(ShellWorld.OtherRoom);
        QuestWorld.Load(ShellWorld.Room);
        Runtime.Frames(2);
        chest = GameObject.Find("Chest")!;
        Assert.True(Log.Contains(SaveItemsFile.UnreadableLog, LogLevel.Warning));
        Assert.False(chest.GetComponent<AnimationOnClick>()!.animationPlayed);
        Assert.Equal(new Vector3(1, 1, 0), chest.transform.position);
        QuestWorld.Tap(chest);
        Runtime.Frames(40);
        Assert.Single(SaveItemsFile.Read(SaveFile).databaseList);
        // No temporary file may remain beside the save once writing is done.
        Assert.False(File.Exists(SaveFile + ".tmp"));
    }

    [Fact]
    public void Entries_of_other_objects_are_kept_and_a_new_pair_is_appended()
    {
        using var folder = ShellWorld.Folder();
        ShellWorld.Start(Chest, settingsFolder: folder.Path);
        var db = new SaveItemDatabase();
        // It shares the item name with the chest under test but not the scene, so matching on the
        // name alone would overwrite it.
        db.databaseList.Add(new SaveItemState { sceneName = "Elsewhere", itemName = "Chest", Xposition = 0.1f, animationPlayed = true });
        SaveItemsFile.Write(SaveFile, db);

        QuestWorld.Tap(GameObject.Find("Chest")!);
        Runtime.Frames(40);

        var saved = SaveItemsFile.Read(SaveFile).databaseList;
        // The order matters as well: the existing entry stays first and the new one follows it.
        Assert.Equal(new[] { "Elsewhere", ShellWorld.Room }, saved.Select(e => e.sceneName));
        Assert.Equal(0.1f, saved[0].Xposition);
    }

    [Fact]
    public void A_click_sound_is_cut_at_three_seconds_and_plays_once_per_scene_and_name_while_an_item_sound_plays_through()
    {
        // 40,000 samples on one channel at 8,000 a second make five seconds, longer than the
        // three-second cut.
        var clip = new AudioClip("long", new float[5 * 8000], 1, 8000);
        GameObject a = null!, b = null!, door = null!;
        ShellWorld.Start(_ =>
        {
            a = QuestWorld.Tappable("Bell", -4, 0);
            // Both bells carry the same name on purpose: the play-once record is kept by scene and
            // name, so the second bell counts as already played.
            b = QuestWorld.Tappable("Bell", 4, 0);
            foreach (var go in new[] { a, b })
            {
                var s = go.AddComponent<OnClickSoundPlay>();
                (s.sound, s.playOnce) = (clip, true);
            }
            door = ShellWorld.Door("Key");
            door.AddComponent<OnItemReactSoundPlay>().sounds.Add(clip);
        });

        QuestWorld.Tap(a);
        QuestWorld.Tap(a);
        QuestWorld.Tap(b);
        Assert.Single(GameObject.FindObjectsOfType<AudioSource>(), s => s.gameObject.name == OnClickSoundPlay.SoundObjectName);
        Assert.Equal(1, Settings.GetInt(ShellWorld.Room + "Bell"));

        door.GetComponent<OnReactWithItemCheckpointChange>()!.ReactWithItem("Key");
        // After about four seconds the click sound is gone, though its clip lasts five, while the
        // item sound is still there. Another 70 frames take the total to 310, past the clip's end
        // at about 300.
        Runtime.Frames(4 * 60);
        Assert.Null(GameObject.Find(OnClickSoundPlay.SoundObjectName));
        Assert.NotNull(GameObject.Find(SoundProcess.ObjectName));
        Runtime.Frames(70);
        Assert.Null(GameObject.Find(SoundProcess.ObjectName));
    }

    [Fact]
    public void Animate_reports_progress_zero_once_for_no_time_and_rises_to_exactly_one()
    {
        QuestWorld.Reset();
        // Any Behaviour can host routines; with no AnimationOnClick beside it, this one's Awake
        // does nothing.
        var host = new GameObject("Host").AddComponent<PlayedCounter>();
        var zero = new List<(int frame, float p)>();
        var timed = new List<float>();
        var startFrame = Time.frameCount;
        host.StartRoutine(Animate.DoScaledTime(0, (_, p) => zero.Add((Time.frameCount - startFrame, p))));
        host.StartRoutine(Animate.DoRealTime(0.25f, (_, p) => timed.Add(p)));
        Runtime.Frames(30);

        Assert.Equal(new[] { (1, 0f) }, zero); // the frame after the one it was started in
        Assert.Equal(1f, timed[^1]);
        // Comparing the list with its sorted copy proves that progress never falls; repeated
        // values would pass.
        Assert.Equal(timed.OrderBy(p => p), timed);
        Assert.True(timed.Count >= 15);
    }

    /// <summary>
    /// A 1000 by 500 screen is twice as wide as it is high. With the view reaching 5 units up and
    /// down, it reaches 5 × 2 = 10 to each side, hence (10, -5) for the bottom right.
    /// </summary>
    [Theory]
    [InlineData(AnchorId.BottomRight, 10, -5)]
    [InlineData(AnchorId.TopLeft, -10, 5)]
    [InlineData(AnchorId.MiddleCenter, 0, 0)]
    public void A_camera_anchor_sits_at_its_edge_of_the_view(AnchorId anchor, float x, float y)
    {
        QuestWorld.Reset();
        Screen.SetSize(1000, 500);
        try
        {
            var cam = QuestWorld.MainCamera();
            var go = new GameObject("Anchored");
            var a = go.AddComponent<WorldCameraAnchor>();
            (a._anchorId, a._camera) = (anchor, cam);
            Runtime.Frames(2);
            Assert.Equal(new Vector3(x, y, 0), go.transform.position);
        }
        finally { Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight); }
    }

    [Fact]
    public void A_view_switch_tells_listeners_first_and_an_object_in_both_lists_ends_hidden()
    {
        GameObject control = null!, both = null!, shown = null!;
        ShellWorld.Start(_ =>
        {
            control = QuestWorld.Tappable("Control");
            control.GetComponent<BoxCollider2D>()!.size = new Vector2(1, 2);
            both = new GameObject("Both");
            shown = new GameObject("Shown");
            shown.SetActive(false);
            var view = control.AddComponent<OnClickSetActiveObjects>();
            // "Both" is listed for showing and for hiding. It ends hidden, so hiding has the last
            // word.
            view.onClickActivateObjects.AddRange(new[] { shown, both });
            view.onClickDisactivateObjects.Add(both);
            view.OnPress += () => Log.Info("pressed while shown=" + shown.activeSelf);
        });
        // The width of 1 has been raised to 1.6 while the height of 2 is untouched, so a narrow
        // collider grows only along its short side.
        Assert.Equal(new Vector2(1.6f, 2), control.GetComponent<BoxCollider2D>()!.size);

        QuestWorld.Tap(control);
        // The listener logged the state it saw during the press; False means it ran before the
        // objects were switched.
        Assert.True(Log.Contains("pressed while shown=False"));
        Assert.True(shown.activeSelf);
        Assert.False(both.activeSelf);
    }

    [Fact]
    public void An_animation_callback_runs_its_list_by_name_and_warns_about_a_missing_one()
    {
        QuestWorld.Reset();
        var cb = new GameObject("Cb").AddComponent<AnimCallback>();
        var calls = 0;
        cb.callbackList.Add(new CallbackPair { name = "Hit", onCallbackCall = () => calls++ });
        cb.Call("Hit");
        // A missing name must not throw or run another entry, only log a warning.
        cb.Call("Miss");
        Assert.Equal(1, calls);
        Assert.True(Log.Contains("Can't find callback with key 'Miss'", LogLevel.Warning));
    }
}

/// <summary>
/// Counts the played announcements, whether they come from a finished clip or from a restore.
/// </summary>
public sealed class PlayedCounter : Behaviour
{
    public int count;
    protected override void Awake()
    {
        var click = GetComponent<AnimationOnClick>();
        if (click != null) click.animationPlayedDelegate += () => count++;
    }
}
