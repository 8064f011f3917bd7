using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Toggles a blur over a list of pictures by swapping their sprite material (behind a close-up).</summary>
public class BlurController : Behaviour
{
    public Material blurMaterial = Material.Blur;
    public Material defaultMaterial = Material.Default;
    public List<GameObject?> bluredItems = new();
    public bool blurActive;

    public void BlurControll()
    {
        var material = blurActive ? defaultMaterial : blurMaterial;
        foreach (var go in bluredItems)
        {
            var sr = go.Alive() ? go!.GetComponent<SpriteRenderer>() : null;
            if (sr != null) sr.sharedMaterial = material;
        }
        blurActive = !blurActive;
    }
}
