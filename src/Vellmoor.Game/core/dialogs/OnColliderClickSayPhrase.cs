using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A tap makes the object's phrases speak: all of them, or only those with <see cref="dialogKey"/>.</summary>
public class OnColliderClickSayPhrase : Behaviour, IPointerDownHandler
{
    public string? dialogKey;

    public void OnPointerDown(PointerEventData e) => SayMatching(this, dialogKey);

    internal static void SayMatching(Component owner, string? wanted)
    {
        foreach (var phrase in owner.GetComponents<DialogPhrase>())
            if (wanted == null || phrase.key == wanted) phrase.Say();
    }
}
