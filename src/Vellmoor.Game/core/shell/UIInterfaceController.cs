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

    public Vector3 inventoryStartPos;
    public Vector3 inventoryHidePos;

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
        if (inventory != null) inventoryStartPos = inventory.transform.position;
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

    public void MoveInventoryUp()
    {
        if (inventory != null) inventory.transform.position = inventoryHidePos;
    }

    public void MoveInventoryDefault()
    {
        if (inventory != null) inventory.transform.position = inventoryStartPos;
    }

    internal static void ResetStatics() => Instance = null;
}
