using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A frame counter for the makers' test builds: frames per second in a label in the top-left corner.</summary>
public class SimpleFpsMeter : Behaviour
{
    public int _fps;

    private Text? _label;

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        _fps = dt > 0 ? (int)(1f / dt) : 0;
        if (_label == null) _label = CreateLabel();
        _label.text = _fps.ToString();
    }

    private Text CreateLabel()
    {
        // The label's box and font follow the screen width, as the counter must read the same on any screen.
        var w = Screen.width;
        var canvas = UiFactory.CreateCanvas("FpsCanvas", new Vector2(Screen.width, Screen.height), short.MaxValue);
        canvas.transform.SetParent(transform, false);
        var text = UiFactory.CreateText("Fps", canvas.transform, "", w / 18, new Vector2(w / 8, w / 8));
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
        text.rectTransform.anchorMin = text.rectTransform.anchorMax = new Vector2(0, 1);
        text.rectTransform.pivot = new Vector2(0, 1);
        text.rectTransform.anchoredPosition = Vector2.zero;
        return text;
    }
}
