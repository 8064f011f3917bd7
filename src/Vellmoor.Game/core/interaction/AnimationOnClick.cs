using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A tap plays the object's default clip; once it is done, tells listeners and saves the object's place and the
/// played flag, so the next visit (and the next run) starts from the after-animation state.
/// </summary>
public class AnimationOnClick : Behaviour, IPointerDownHandler
{
    public const string ReplacedLog = "Put element data to already defined element";
    public const string AppendedLog = "NewData";

    public Action? animationPlayedDelegate;
    public SaveItemDatabase saveDatabase = new();
    public string saveFilePath = "";
    public bool animationPlayed;

    private Routine? _waiting;

    protected override void Start()
    {
        saveFilePath = SaveItemsFile.DefaultPath;
        if (File.Exists(saveFilePath)) LoadState();
        if (animationPlayed) animationPlayedDelegate?.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        var anim = GetComponent<Animation>();
        anim?.Play();
        _waiting?.Stop();
        _waiting = StartRoutine(AfterPlay(anim));
    }

    private IEnumerator AfterPlay(Animation? anim)
    {
        while (anim != null && anim.isPlaying) yield return null;
        _waiting = null;
        animationPlayedDelegate?.Invoke();
        animationPlayed = true;
        SaveState();
    }

    /// <summary>Puts the object where the file says it was left.</summary>
    public void LoadState()
    {
        saveDatabase = SaveItemsFile.Read(PathOrDefault());
        var entry = Find(saveDatabase);
        if (entry == null) return;
        transform.position = new Vector3(entry.Xposition, entry.Yposition, entry.Zposition);
        transform.eulerAngles = new Vector3(entry.Xrotation, entry.Yrotation, entry.Zrotation);
        animationPlayed = entry.animationPlayed;
    }

    /// <summary>Records the object's current state, replacing its earlier entry.</summary>
    public void SaveState()
    {
        var p = transform.position;
        var r = transform.eulerAngles;
        var entry = new SaveItemState
        {
            sceneName = SceneManager.GetActiveScene().name, itemName = name,
            Xposition = p.x, Yposition = p.y, Zposition = p.z,
            Xrotation = r.x, Yrotation = r.y, Zrotation = r.z,
            animationPlayed = animationPlayed,
        };
        // The stored entries are read without putting them back on the object: applying them here would undo
        // the state being saved (the played flag and the place the clip just left the object in).
        saveDatabase = SaveItemsFile.Read(PathOrDefault());
        var index = saveDatabase.databaseList.FindIndex(e => Matches(e, entry.sceneName));
        if (index >= 0)
        {
            saveDatabase.databaseList[index] = entry;
            Log.Info(ReplacedLog);
        }
        else
        {
            saveDatabase.databaseList.Add(entry);
            Log.Info(AppendedLog);
        }
        SaveItemsFile.Write(PathOrDefault(), saveDatabase);
    }

    private SaveItemState? Find(SaveItemDatabase db)
    {
        var scene = SceneManager.GetActiveScene().name;
        return db.databaseList.Find(e => Matches(e, scene));
    }

    private bool Matches(SaveItemState e, string scene) => e.itemName == name && e.sceneName == scene;

    private string PathOrDefault() => string.IsNullOrEmpty(saveFilePath) ? saveFilePath = SaveItemsFile.DefaultPath : saveFilePath;
}
