using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>A button that opens the store page of one of the makers' other games.</summary>
public sealed class CrosspromoButton : Behaviour
{
    public const string NOT_FOUND = "Crosspromo not found! ";

    public enum Game { Ashgrove, Fenlight, Hollowmere, Grimwater }

    public Game game;

    /// <summary>The promoted games and their store pages; an empty link means the game isn't published yet.</summary>
    public static readonly IReadOnlyList<(Game game, string link)> Links = new[]
    {
        (Game.Ashgrove, "https://play.google.com/store/apps/details?id=com.duskhollow.ashgrove"),
        (Game.Fenlight, "https://play.google.com/store/apps/details?id=com.duskhollow.fenlight"),
        (Game.Hollowmere, "https://play.google.com/store/apps/details?id=com.duskhollow.hollowmere"),
        (Game.Grimwater, ""),
    };

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    public void OnClick()
    {
        foreach (var (g, link) in Links)
        {
            if (g != game || string.IsNullOrEmpty(link)) continue;
            UrlOpener.Open(link);
            return;
        }
        Log.Error(NOT_FOUND + game);
    }
}
