using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;

namespace GlobalScripts;

/// <summary>
/// Puts every sound the rooms play where it belongs, each frame before the mix is taken: in its clip's bus (music,
/// effects, voice) and, for a sound on a room object, between the speakers by where the object stands in view.
/// Lives on the persistent global object; the music source keeps the bus and centre it has.
/// </summary>
public sealed class SoundStage : Behaviour
{
    /// <summary>How far to the side an object at the edge of the view sounds (1 would be one speaker only).</summary>
    public const float Width = 0.6f;

    protected override void LateUpdate()
    {
        var music = BackgroundMusicController.Instance?.aSource;
        var camera = Camera.main;
        var sources = AudioSystem.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (ReferenceEquals(s, music) || s.clip is not { } clip) continue;
            s.bus = SoundKinds.BusOf(clip.name);
            if (camera != null && s.transform is not RectTransform) s.panStereo = Pan(s.transform.position.x, camera);
        }
    }

    /// <summary>The place between the speakers of a point at world x, seen by the camera.</summary>
    public static float Pan(float x, Camera camera)
    {
        var halfWidth = camera.orthographicSize * camera.aspect;
        if (!(halfWidth > 0)) return 0;
        return Math.Clamp((x - camera.transform.position.x) / halfWidth, -1f, 1f) * Width;
    }
}
