namespace GlobalScripts;

/// <summary>The saved place and played flag of one object, identified by its scene and object name.</summary>
public class SaveItemState
{
    public string sceneName = "";
    public string itemName = "";
    public float Xposition;
    public float Yposition;
    public float Zposition;
    public float Xrotation;
    public float Yrotation;
    public float Zrotation;
    public bool animationPlayed;
}
