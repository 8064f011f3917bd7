using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene12_Fall;

/// <summary>
/// The rotten loft floor gives way: a four-second tumble through splinters into black, then the cell. No hint,
/// no inventory.
/// </summary>
public static class Scene12_FallScene
{
    public const string Name = SceneNames.Scene12_Fall;
    public const string Music = ClipNames.FallMusic;
    /// <summary>Where the room's ways out lead: the fall ends in the cell.</summary>
    public static readonly string[] Exits = [FallSceneController.NextScene];
    public const string FallClip = "Fall";
    public const float FallSeconds = 4f;
    public static readonly string[] Sounds = { ClipNames.WoodCrack, ClipNames.FallScream, ClipNames.WindRush, ClipNames.BodyThud };

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        // The falling view is the player's own object, so the whole picture lurches with it.
        // Looking up at the broken floor as it drops away: the hole's light shrinks while boards and splinters fly past.
        var root = k.View("FallRoot", picture: "Fall1");
        var light = k.Obj("LightDot", root);
        var splinters = k.Obj("Splinters", root, order: RoomKit.PropOrder + 1);
        var planks = k.Obj("Plank1", root, order: RoomKit.PropOrder + 2);
        var plank2 = k.Obj("Plank2", root, order: RoomKit.PropOrder + 2);
        var black = k.Obj("FallBlack", root, order: RoomKit.OverlayOrder, picture: "Fall4");

        root.AddComponent<FallSceneController>();
        var sounds = root.AddComponent<SoundProcess>();
        // Kept alive after its last clip: otherwise the object goes before its clip ends and the cell never loads.
        sounds.blockDestroying = true;
        sounds.clipList = Sounds.Select(RoomSounds.Get).ToList();
        sounds.source = RoomKit.Audio(root, Sounds[0]);
        var clip = new AnimationClip(FallClip)
            .AddRotation("", (0f, 0f), (0.4f, -8f), (0.9f, 6f), (1.6f, -14f), (FallSeconds, 0f))
            .AddScale(light.name, (0f, Vector3.one), (2.4f, Vector3.one * 0.2f), (3f, Vector3.one * 0.02f))
            .AddPosition(planks.name, (0f, planks.transform.localPosition), (2.5f, planks.transform.localPosition + new Vector3(0, 9f, 0)))
            .AddPosition(plank2.name, (0f, plank2.transform.localPosition + new Vector3(0, -4f, 0)), (3f, plank2.transform.localPosition + new Vector3(-2f, 9f, 0)))
            .AddScale(splinters.name, (0f, Vector3.one), (3f, Vector3.one * 1.6f))
            .AddAlpha(black.name, (0f, 0f), (2.6f, 0f), (3.2f, 1f), (3.7f, 0.6f), (FallSeconds, 1f));
        clip.AddSprite("", (0f, k.Sprite("Fall1")), (1.2f, k.Sprite("Fall2")),
            (2.2f, k.Sprite("Fall3")));
        RoomKit.Player(root, clip);
    }
}
