using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Slides the inventory panel open and closed and swaps the two fields that do it.</summary>
public class InventoryAnimationController : Behaviour
{
    public const string OpenClip = "InventoryOpen";
    public const string CloseClip = "InventoryClose";

    public static InventoryAnimationController? Instance { get; private set; }

    public GameObject? inventoryObject;
    public GameObject? openInvField;
    public GameObject? closeInvField;
    public bool invOpened;
    public Animation? anim;

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
    }

    protected override void Start() => anim ??= inventoryObject?.GetComponent<Animation>();

    public void OpenInventory()
    {
        // Hints may open the panel before its first frame.
        Slide(OpenClip);
        openInvField?.SetActive(false);
        closeInvField?.SetActive(true);
        invOpened = true;
    }

    public void CloseInventory()
    {
        Slide(CloseClip);
        openInvField?.SetActive(true);
        closeInvField?.SetActive(false);
        invOpened = false;
    }

    private void Slide(string clip)
    {
        anim ??= inventoryObject?.GetComponent<Animation>();
        if (anim == null) return;
        // A slide under way keeps its clip; a new one starts from where the panel's edge is now.
        if (!anim.isPlaying) anim.GetComponent<PanelSlide>()?.Refresh();
        anim.Play(clip);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
