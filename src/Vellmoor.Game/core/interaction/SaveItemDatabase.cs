using System.Xml.Serialization;

namespace GlobalScripts;

/// <summary>Every saved object state, as the save file holds them.</summary>
public class SaveItemDatabase
{
    [XmlArray("SaveItemsData")]
    [XmlArrayItem("SaveItemState")]
    public List<SaveItemState> databaseList = new();
}
