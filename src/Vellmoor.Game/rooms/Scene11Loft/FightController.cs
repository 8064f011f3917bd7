using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// The criminal in the fist fight: his picture gets more battered every six hits; the hit after the last stage
/// ends the fight by loading the next scene.
/// </summary>
public class FightController : Behaviour
{
    public const int LastStage = 6;
    public const int HitsPerStage = 6;
    public const float HitShowTime = 0.1f;

    public Sprite?[] crimeIdleSprites = Array.Empty<Sprite?>();
    public Sprite?[] crimeHitSprites = Array.Empty<Sprite?>();
    public int spriteNumber;
    public int iterationIndex;

    public IEnumerator HitProcess()
    {
        Show(crimeHitSprites, spriteNumber);
        yield return Wait.Seconds(HitShowTime);
        Show(crimeIdleSprites, spriteNumber);
        if (spriteNumber < LastStage)
        {
            iterationIndex++;
            if (iterationIndex > HitsPerStage - 1)
            {
                spriteNumber++;
                iterationIndex = 0;
            }
        }
        else
        {
            Show(crimeHitSprites, LastStage);
            transform.parent?.GetComponent<SceneLoadByName>()?.Load();
        }
    }

    private void Show(Sprite?[] pictures, int stage)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && stage >= 0 && stage < pictures.Length) sr.sprite = pictures[stage];
    }
}
