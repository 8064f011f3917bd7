using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Keeps a world object at an edge, corner or the centre of an orthographic camera's view as the screen changes shape.</summary>
public class WorldCameraAnchor : Behaviour
{
    private const float RatioTolerance = 0.001f;
    // An impossible ratio, so the first frame always places the object.
    private const float UnsetRatio = 15478.0f;

    public AnchorId _anchorId;
    public Camera? _camera;
    public Transform? _transform;
    public Vector3 _newPosition;
    public float _screenRatio;
    public float _lastScreenRatio = UnsetRatio;
    public AnchorId _lastAnchorId;

    protected override void Awake() => _transform = transform;

    protected override void Update()
    {
        _screenRatio = Screen.height > 0 ? (float)Screen.width / Screen.height : 1f;
        if (MathF.Abs(_screenRatio - _lastScreenRatio) > RatioTolerance || _anchorId != _lastAnchorId) Rebuild();
        _lastScreenRatio = _screenRatio;
        _lastAnchorId = _anchorId;
    }

    private void Rebuild()
    {
        var cam = _camera ?? Camera.main;
        var t = _transform ?? transform;
        if (cam == null) return;
        var h = cam.orthographicSize;
        var r = _screenRatio;
        var row = (int)_anchorId / 3;
        var column = (int)_anchorId % 3;
        var y = row switch { 0 => h, 1 => 0f, _ => -h };
        var x = column switch { 0 => -h * r, 1 => 0f, _ => h * r };
        _newPosition = new Vector3(x, y, t.position.z);
        t.localPosition = _newPosition;
    }
}
