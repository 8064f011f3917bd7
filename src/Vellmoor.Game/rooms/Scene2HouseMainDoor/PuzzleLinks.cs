using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Small helpers the room puzzles share: timed removal of temporary objects, short one-off sounds, the pointer's
/// place on screen and in the room, and handing the music back to the room's own track.
/// </summary>
public static class PuzzleLinks
{
    /// <summary>Removes a temporary object after some seconds of game time.</summary>
    public static void RemoveAfter(GameObject go, float seconds) =>
        (go.GetComponent<DestroyAfterTime>() ?? go.AddComponent<DestroyAfterTime>()).Init(seconds);

    /// <summary>Plays a clip on a new object named "Sound" with its own source, removed after some seconds.</summary>
    public static GameObject? PlayTemporarySound(AudioClip? clip, float seconds = 3f, string name = "Sound")
    {
        if (clip == null) return null;
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.Play();
        RemoveAfter(go, seconds);
        return go;
    }

    /// <summary>Hands a press to a component as a tap on its object would; false when there is none.</summary>
    public static bool Tap<T>(T? handler) where T : Component, IPointerDownHandler
    {
        if (!handler.Alive()) return false;
        handler!.OnPointerDown(new PointerEventData
        {
            pointerPress = handler.gameObject, pointerCurrentRaycast = handler.gameObject, worldPosition = handler.transform.position,
        });
        return true;
    }

    /// <summary>Presses an object's view control as a tap would; false when it has none.</summary>
    public static bool PressView(GameObject? go)
    {
        var view = go.Alive() ? go!.GetComponent<OnClickSetActiveObjects>() : null;
        if (view == null) return false;
        view.Press();
        return true;
    }

    /// <summary>The screen position of the pointer that is being released this frame (else the first one, else the mouse).</summary>
    public static Vector2 PointerScreenPosition()
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) return touch.position;
        }
        if (Input.touchCount > 0) return Input.GetTouch(0).position;
        var m = Input.mousePosition;
        return new Vector2(m.x, m.y);
    }

    /// <summary>The world point under that pointer on the plane of the room (z = 0), seen from the main camera.</summary>
    public static Vector2 PointerWorldPosition()
    {
        var cam = Camera.main;
        return cam == null ? Vector2.zero : (Vector2)cam.ScreenToWorldPlane(PointerScreenPosition());
    }

    /// <summary>The background music goes back to the room's own track (on the main camera).</summary>
    public static void PlayRoomMusic()
    {
        var clip = Camera.main?.GetComponent<LevelBackgroundMusic>()?.clip;
        BackgroundMusicController.Instance?.PlayMusic(clip);
    }
}
