/*
 * Exercises the dialogue code end to end: tapped phrases, global lines, lines spoken on scene
 * entry, item reactions and the panel that displays them. Tests reset the world, register rooms,
 * load one, then tap objects or call the speakers directly while frames are stepped by hand. What
 * was spoken is read from the OnSpeech event, what is displayed from the UIDialog, and what is
 * remembered from Settings. The frame counts work out at about 60 frames a second, so the
 * three-second pause is about 180 frames.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

/// <summary>
/// The builder passed to Register runs on each load, so objects found before a reload are stale and
/// must be looked up again.
/// </summary>
public class DialogTests
{
    /// <summary>A room with a camera, a speech panel and the global speaker, plus whatever the test adds.</summary>
    private static void Room(string name, Action? extra = null) => SceneManager.Register(name, _ =>
    {
        QuestWorld.MainCamera();
        var global = new GameObject(DialogPhrase.GlobalSpeakerName);
        global.AddComponent<GlobalSayPhrase>();
        global.AddComponent<DialogPhrase>();
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280, 720));
        var panel = UiFactory.CreateImage("SpeechPanel", canvas.transform, Color.black, new Vector2(800, 100));
        panel.rectTransform.anchoredPosition = new Vector2(0, 280); // clear of the objects at the centre
        var dialog = panel.gameObject.AddComponent<UIDialog>();
        dialog.message = UiFactory.CreateText("Message", panel.transform, "");
        dialog.hideButton = panel.gameObject.AddComponent<Button>();
        // Runs last, so the test's own objects join a room that already has its camera, global
        // speaker and panel.
        extra?.Invoke();
    });

    private static GameObject Speaker(string name, string key, bool onlyOneTime = false)
    {
        var go = QuestWorld.Tappable(name);
        go.AddComponent<OnColliderClickSayPhrase>();
        var phrase = go.AddComponent<DialogPhrase>();
        phrase.key = key;
        phrase.onlyOneTime = onlyOneTime;
        return go;
    }

    /// <summary>Loads a scene and lets its first frame run, as a player's first tap comes after it.</summary>
    private static void Enter(string name)
    {
        QuestWorld.Load(name);
        Runtime.Frame(QuestWorld.Step);
    }

    /// <summary>
    /// Returns a live list that goes on filling as lines are spoken. Lines spoken before the call
    /// are missing from it, and a scene must be loaded first because the quest instance is
    /// dereferenced here.
    /// </summary>
    private static List<string> Listen()
    {
        var said = new List<string>();
        SimpleQuest.Instance!.Dialogs!.OnSpeech += said.Add;
        return said;
    }

    /// <summary>
    /// The true argument includes inactive objects; without it a closed panel could not be found
    /// and the checks that it is hidden would fail on null.
    /// </summary>
    private static UIDialog Panel => GameObject.FindObjectOfType<UIDialog>(true)!;

    /// <summary>
    /// The taps fall at roughly frames 0, 60, 210 and 410. The second is inside the pause and is
    /// dropped, the third is past it and speaks, and the fourth is past it too but meets the limit
    /// of two.
    /// </summary>
    [Fact]
    public void A_tapped_phrase_speaks_at_most_twice_a_visit_and_never_within_three_seconds()
    {
        QuestWorld.Reset();
        Room("Scene1HouseEntrance", () => Speaker("Mailbox", "Scene1Mailbox"));
        Enter("Scene1HouseEntrance");
        var said = Listen();
        var mailbox = GameObject.Find("Mailbox")!;

        QuestWorld.Tap(mailbox);
        Assert.Equal("No letters. Just rust and a name scratched off.", Panel.message!.text);
        Assert.True(Panel.gameObject.activeSelf);
        Runtime.Frames(60);
        QuestWorld.Tap(mailbox);
        Assert.Single(said);
        Runtime.Frames(150);
        QuestWorld.Tap(mailbox);
        Assert.Equal(2, said.Count);
        Runtime.Frames(200);
        QuestWorld.Tap(mailbox);
        Assert.Equal(2, said.Count);

        // A new visit starts the counters afresh.
        Enter("Scene1HouseEntrance");
        Listen();
        QuestWorld.Tap(GameObject.Find("Mailbox")!);
        // The key is the scene name followed by the object name. A value of 1 rather than 3 shows
        // that the count restarted with the visit.
        Assert.Equal(1, Settings.GetInt("Scene1HouseEntranceMailbox"));
    }

    [Fact]
    public void A_phrase_whose_object_was_hidden_during_its_pause_can_speak_again()
    {
        QuestWorld.Reset();
        Room("A", () => Speaker("Portrait", "Scene1Mailbox"));
        Enter("A");
        var said = Listen();
        var portrait = GameObject.Find("Portrait")!;
        QuestWorld.Tap(portrait);
        portrait.SetActive(false); // a view switch stops the pause's routine
        // 240 frames are about four seconds, longer than the pause. As the hidden object's routine
        // cannot finish the pause, the phrase has to become ready by another route.
        Runtime.Frames(240);
        portrait.SetActive(true);
        QuestWorld.Tap(portrait);
        Assert.Equal(2, said.Count);
    }

    [Fact]
    public void A_once_only_phrase_stays_silent_in_later_runs_of_the_same_scene_but_not_elsewhere()
    {
        QuestWorld.Reset();
        Room("A", () => Speaker("Drain", "Scene1Drain", onlyOneTime: true));
        Room("B", () => Speaker("Drain", "Scene1Drain", onlyOneTime: true));
        Enter("A");
        var said = Listen();
        QuestWorld.Tap(GameObject.Find("Drain")!);
        Assert.Single(said);

        // The next run: a fresh world over the same settings.
        Runtime.Reset();
        // Only runtime and static state are cleared here, not the settings, so the record of the
        // spoken phrase survives. The rooms have to be registered again before loading.
        QuestStatics.Reset();
        Room("A", () => Speaker("Drain", "Scene1Drain", onlyOneTime: true));
        Room("B", () => Speaker("Drain", "Scene1Drain", onlyOneTime: true));
        // Load is used without Enter so that no frame runs before the tap; the phrase must already
        // know it was spoken.
        QuestWorld.Load("A");
        said = Listen();
        QuestWorld.Tap(GameObject.Find("Drain")!); // lands in the scene's very first frame
        Assert.Empty(said);
        Enter("B");
        said = Listen();
        // Room B has an object with the same name and phrase key, so a record that left out the
        // scene would silence this one wrongly.
        QuestWorld.Tap(GameObject.Find("Drain")!);
        Assert.Single(said);
    }

    [Fact]
    public void The_panel_shows_the_newest_line_for_a_full_show_time_and_closes_on_a_tap()
    {
        QuestWorld.Reset();
        Room("A");
        QuestWorld.Load("A");
        var dialogs = SimpleQuest.Instance!.Dialogs!;
        Runtime.Frame(QuestWorld.Step);
        Assert.False(Panel.gameObject.activeSelf);

        dialogs.Say("first");
        Runtime.Frames(120);
        dialogs.Say("second");
        // The first line is now 270 frames old and the second 150. The panel is still open, so the
        // second line restarted the show time; 40 frames later, at 190, it has run out.
        Runtime.Frames(150);
        Assert.True(Panel.gameObject.activeSelf);
        Assert.Equal("second", Panel.message!.text);
        Runtime.Frames(40);
        Assert.False(Panel.gameObject.activeSelf);

        // With replacement off, a line said while another is showing is lost and the older text
        // stays.
        Panel.allowReplaceNewestMessage = false;
        dialogs.Say("third");
        dialogs.Say("dropped");
        Assert.Equal("third", Panel.message.text);

        QuestWorld.TapUi(Panel.gameObject);
        Assert.False(Panel.gameObject.activeSelf);
        Panel.allowCloseByClick = false;
        dialogs.Say("stays");
        QuestWorld.TapUi(Panel.gameObject);
        Assert.True(Panel.gameObject.activeSelf);
    }

    [Fact]
    public void Global_lines_within_three_seconds_of_the_last_are_dropped()
    {
        QuestWorld.Reset();
        Room("A");
        QuestWorld.Load("A");
        var said = Listen();

        GlobalSayPhrase.Instance!.SayPhrase("KeyNotFits");
        Runtime.Frames(60);
        GlobalSayPhrase.Instance.SayPhrase("HintText");
        // This brings the clock to 200 frames after the spoken line but only 140 after the dropped
        // one. The next line is heard, which shows that a dropped line does not restart the pause.
        Runtime.Frames(140);
        GlobalSayPhrase.Instance.SayPhrase("HintText");
        Runtime.Frames(200);
        GlobalSayPhrase.Instance.SayPhrase("KeyNotFits");

        Assert.Equal(new[] { "It doesn't fit.", "Watch a short video for a hint?", "It doesn't fit." }, said);
    }

    [Fact]
    public void Start_phrases_speak_on_entry_once_or_on_every_visit()
    {
        QuestWorld.Reset();
        Room("A", () =>
        {
            Starter("OnceVoice", "Scene1Start", showOnce: true);
            Starter("EveryVisit", "Scene1Mailbox", showOnce: false);
        });
        var heard = new List<string>();
        QuestWorld.Load("A");
        Runtime.Frame(QuestWorld.Step);
        Assert.Equal(1, Settings.GetInt("Scene1Start_showed"));
        // Subscribing after the first visit's frame leaves that visit's lines out, so the list
        // holds only what the second visit says.
        SimpleQuest.Instance!.Dialogs!.OnSpeech += heard.Add;
        QuestWorld.Load("A");
        Runtime.Frames(2);
        Assert.Equal(1, Settings.GetInt("Scene1Start_showed"));
        // A phrase that speaks on every visit leaves no record, while the once-only one is
        // recorded under its phrase key plus "_showed".
        Assert.False(Settings.HasKey("Scene1Mailbox_showed"));
        Assert.DoesNotContain(heard, h => h.StartsWith("Her phone"));
        Assert.Contains(heard, h => h.StartsWith("No letters"));

        static void Starter(string name, string key, bool showOnce)
        {
            var go = new GameObject(name);
            go.AddComponent<DialogPhrase>().key = key;
            go.AddComponent<OnStartSceneSayPhrase>().showOnce = showOnce;
        }
    }

    [Fact]
    public void An_item_used_on_an_object_makes_only_the_matching_phrase_speak()
    {
        QuestWorld.Reset();
        Room("A", () =>
        {
            var go = new GameObject("Toilet");
            var react = go.AddComponent<OnReactWithItemSayPhrase>();
            react.itemKey = "Gloves";
            react.dialogKey = "Scene1Drain";
            // Two phrases sit on one object, so the reaction has to choose by dialogKey; taking
            // the first component found would speak the mailbox line.
            go.AddComponent<DialogPhrase>().key = "Scene1Mailbox";
            go.AddComponent<DialogPhrase>().key = "Scene1Drain";
        });
        QuestWorld.Load("A");
        var said = Listen();
        var toilet = GameObject.Find("Toilet")!.GetComponent<OnReactWithItemSayPhrase>()!;

        toilet.ReactWithItem("Rope");
        Assert.Empty(said);
        toilet.ReactWithItem("Gloves");
        Assert.Single(said);
        Assert.StartsWith("Something glints", said[0]);
    }
}
