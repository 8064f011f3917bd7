using GlobalScripts;
using Vellmoor.Engine;

namespace Scene2HouseMainDoor;

/// <summary>
/// The crowbar being made: plays when the safe key leaves the inventory (combined with the baluster), and again on
/// entry when a previous run of the clip was cut short.
/// </summary>
public class KeyBulkAnimController : Behaviour
{
    public const string SafeKey = "SafeKey";
    public const string AnimStartCheckpoint = "AnimBalkStart";
    public const string AnimEndCheckpoint = "AnimBalkEnd";

    private InventoryManager? _inventory;

    protected override void Start()
    {
        var quest = SimpleQuest.Instance;
        var store = quest?.Checkpoints;
        if (store != null && store.GetGlobalCheckPoint(AnimStartCheckpoint) && !store.GetGlobalCheckPoint(AnimEndCheckpoint))
            GetComponent<Animation>()?.Play();
        _inventory = quest?.Inventory;
        if (_inventory != null) _inventory.OnItemRemoved += ShowAnimation;
    }

    public void ShowAnimation(string key)
    {
        if (key == SafeKey) GetComponent<Animation>()?.Play();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_inventory.Alive() && SimpleQuest.Current != null) _inventory!.OnItemRemoved -= ShowAnimation;
        _inventory = null;
    }
}
