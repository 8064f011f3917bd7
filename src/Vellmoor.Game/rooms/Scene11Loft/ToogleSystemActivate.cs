using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>On the very first time the dials show, puts the wrench on the first dial as a tap would.</summary>
public class ToogleSystemActivate : Behaviour
{
    public const string WrenchUsedKey = "WrenchUsed";

    public GameObject? startToogleGO;

    protected override void Start()
    {
        if (Settings.GetInt(WrenchUsedKey) != 0) return;
        startToogleGO?.GetComponent<ToggleButton>()?.Press();
        Settings.SetInt(WrenchUsedKey, 1);
    }
}
