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
        (anim ??= inventoryObject?.GetComponent<Animation>())?.Play(OpenClip);
        openInvField?.SetActive(false);
        closeInvField?.SetActive(true);
        invOpened = true;
    }

    public void CloseInventory()
    {
        (anim ??= inventoryObject?.GetComponent<Animation>())?.Play(CloseClip);
        openInvField?.SetActive(true);
        closeInvField?.SetActive(false);
        invOpened = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
