using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The persistent interface root's switches: menu canvas, main game canvas, and the inventory panel's place.</summary>
public class UIInterfaceController : Behaviour
{
    public static UIInterfaceController? Instance { get; private set; }

    public GameObject? startMenuCanvas;
    public GameObject? mainCanvas;
    public GameObject? pauseMenuBack;
    public GameObject? fadeScreen;
    public GameObject? inventory;

    /// <summary>The panel's anchored place as built, and a little above it (canvas units).</summary>
    public Vector3 inventoryStartPos;
    public Vector3 inventoryHidePos;

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
        if (inventory != null) inventoryStartPos = Place(inventory);
    }

    public void HideMenuCanvas() => startMenuCanvas?.SetActive(false);

    public void ShowMenuCanvas()
    {
        startMenuCanvas?.SetActive(true);
        pauseMenuBack?.SetActive(false);
    }

    public void ShowMainCanvas() => mainCanvas?.SetActive(true);

    // A fade under the main canvas stops with it and forgets its routine itself (FadeScreen.OnDisable).
    public void HideMainCanvas() => mainCanvas?.SetActive(false);

    public void MoveInventoryUp() => MoveInventory(inventoryHidePos);

    public void MoveInventoryDefault() => MoveInventory(inventoryStartPos);

    // The panel is kept by its anchors, not by screen pixels, so a place taken before the window changed shape
    // still means the same spot at the bottom edge.
    private static Vector3 Place(GameObject panel) =>
        panel.transform is RectTransform rt ? (Vector3)rt.anchoredPosition : panel.transform.position;

    private void MoveInventory(Vector3 place)
    {
        if (inventory == null) return;
        if (inventory.transform is RectTransform rt) rt.anchoredPosition = place;
        else inventory.transform.position = place;
    }

    internal static void ResetStatics() => Instance = null;
}
