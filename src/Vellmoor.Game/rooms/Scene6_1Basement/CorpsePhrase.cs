using GlobalScripts;

namespace Scene6_1Basement;

/// <summary>
/// What the corpse's phrase says follows the amulet: the charm on its chest while it hangs there, the bare chest
/// once it is taken. Follows the checkpoint instead of showing or hiding its object.
/// </summary>
public sealed class CorpsePhrase : LocalSceneCheckpointReactObject
{
    public string whileFalse = "";
    public string whenTrue = "";

    public override void React(bool value)
    {
        var phrase = GetComponent<DialogPhrase>();
        if (phrase != null) phrase.key = value ? whenTrue : whileFalse;
    }
}
