using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Template look-up for the quest root.</summary>
internal static class QuestResources
{
    public static GameObject? LoadTemplate(string path) => Resources.Load<GameObject>(path);
}
