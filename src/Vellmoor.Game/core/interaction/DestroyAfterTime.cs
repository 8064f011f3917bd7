using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Removes its object after some seconds of game time; temporary objects (sounds, effects) get one.</summary>
public class DestroyAfterTime : Behaviour
{
    public const float DefaultSeconds = 3f;

    public void Init() => Init(DefaultSeconds);

    public void Init(float destroyTime) => StartRoutine(DestroyLater(destroyTime));

    private IEnumerator DestroyLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.Destroy(gameObject);
    }
}
