using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Plays a short sound on a tap, on a temporary object cut off after 3 s. With <see cref="playOnce"/> the sound
/// plays once per scene and object name, remembered in the settings until a new game.
/// </summary>
public class OnClickSoundPlay : Behaviour, IPointerDownHandler
{
    public const string SoundObjectName = "Sound";

    public AudioClip? sound;
    public bool playOnce;

    // A component added while its object's press is being handled would hear that same press; the adder plays it.
    private int _createdFrame = -1;

    protected override void Awake() => _createdFrame = Time.frameCount;

    public void OnPointerDown(PointerEventData e)
    {
        if (Time.frameCount == _createdFrame) return;
        PlaySound();
    }

    public void PlaySound()
    {
        if (sound == null) return;
        if (playOnce)
        {
            var key = SceneManager.GetActiveScene().name + name;
            if (Settings.GetInt(key) == 1) return;
            Settings.SetInt(key, 1);
        }
        var go = new GameObject(SoundObjectName);
        if (transform is not RectTransform) go.transform.position = transform.position;
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = sound;
        source.Play();
        go.AddComponent<DestroyAfterTime>().Init();
    }
}
