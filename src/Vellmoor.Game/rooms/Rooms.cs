/*
 * Pairs each scene name with the static Build method that fills that scene, so a caller finds the
 * delegate by name and runs it on a Scene; creating the table calls no Build method.
 */
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>The configured rooms by scene name, for <c>GameSetup.RegisterScenes</c>.</summary>
public static class Rooms
{
    /// <summary>
    /// Ordinal comparison makes lookups case-sensitive and independent of culture, so a name must
    /// match exactly. The index initializers assign rather than add: if two scene classes shared a
    /// Name, the later line would replace the earlier without an exception.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Scene>> Builders = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [Scene1HouseEntrance.Scene1HouseEntranceScene.Name] = Scene1HouseEntrance.Scene1HouseEntranceScene.Build,
        [Scene2HouseMainDoor.Scene2HouseMainDoorScene.Name] = Scene2HouseMainDoor.Scene2HouseMainDoorScene.Build,
        [Scene3Bathroom.Scene3BathroomScene.Name] = Scene3Bathroom.Scene3BathroomScene.Build,
        [Scene4Hall.Scene4HallScene.Name] = Scene4Hall.Scene4HallScene.Build,
        [Scene5Lab.Scene5LabScene.Name] = Scene5Lab.Scene5LabScene.Build,
        [Scene6Basement.Scene6BasementScene.Name] = Scene6Basement.Scene6BasementScene.Build,
        [Scene6_1Basement.Scene6_1BasementScene.Name] = Scene6_1Basement.Scene6_1BasementScene.Build,
        [Scene7Corridor.Scene7CorridorScene.Name] = Scene7Corridor.Scene7CorridorScene.Build,
        [Scene8ChidrensRoom.Scene8ChidrensRoomScene.Name] = Scene8ChidrensRoom.Scene8ChidrensRoomScene.Build,
        [Scene9Bedroom.Scene9BedroomScene.Name] = Scene9Bedroom.Scene9BedroomScene.Build,
        [Scene10Kitchen.Scene10KitchenScene.Name] = Scene10Kitchen.Scene10KitchenScene.Build,
        [Scene11Loft.Scene11LoftScene.Name] = Scene11Loft.Scene11LoftScene.Build,
        [Scene12_Fall.Scene12_FallScene.Name] = Scene12_Fall.Scene12_FallScene.Build,
        [Scene13Cell.Scene13CellScene.Name] = Scene13Cell.Scene13CellScene.Build,
    };
}
