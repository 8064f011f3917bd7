/*
 * Gathers the rooms into one static table, from which a lookup of builders by scene name is
 * derived. Nothing is built when the table is made: each entry holds its room's Build method as a
 * delegate, and the room's objects come into being only when that delegate is called. The lookup
 * compares names ordinally, so case matters, and two rows with the same name would make its
 * creation throw when this class is first used.
 */
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>The configured rooms: each room's scene name, its builder and where its ways out lead, as the room declares them.</summary>
public static class Rooms
{
    /// <summary>
    /// Exits is the room's own list, not a copy; the kitchen, for one, hands the same array to its
    /// RoomKit, whose Load throws for a scene not in it.
    /// </summary>
    public sealed record Room(string Name, Action<Scene> Build, IReadOnlyList<string> Exits);

    /// <summary>
    /// Must stay above Builders: static fields are initialised in textual order, so Builders would
    /// otherwise read a null list and the class would fail to initialise.
    /// </summary>
    public static readonly IReadOnlyList<Room> All =
    [
        new(Scene1HouseEntrance.Scene1HouseEntranceScene.Name, Scene1HouseEntrance.Scene1HouseEntranceScene.Build, Scene1HouseEntrance.Scene1HouseEntranceScene.Exits),
        new(Scene2HouseMainDoor.Scene2HouseMainDoorScene.Name, Scene2HouseMainDoor.Scene2HouseMainDoorScene.Build, Scene2HouseMainDoor.Scene2HouseMainDoorScene.Exits),
        new(Scene3Bathroom.Scene3BathroomScene.Name, Scene3Bathroom.Scene3BathroomScene.Build, Scene3Bathroom.Scene3BathroomScene.Exits),
        new(Scene4Hall.Scene4HallScene.Name, Scene4Hall.Scene4HallScene.Build, Scene4Hall.Scene4HallScene.Exits),
        new(Scene5Lab.Scene5LabScene.Name, Scene5Lab.Scene5LabScene.Build, Scene5Lab.Scene5LabScene.Exits),
        new(Scene6Basement.Scene6BasementScene.Name, Scene6Basement.Scene6BasementScene.Build, Scene6Basement.Scene6BasementScene.Exits),
        new(Scene6_1Basement.Scene6_1BasementScene.Name, Scene6_1Basement.Scene6_1BasementScene.Build, Scene6_1Basement.Scene6_1BasementScene.Exits),
        new(Scene7Corridor.Scene7CorridorScene.Name, Scene7Corridor.Scene7CorridorScene.Build, Scene7Corridor.Scene7CorridorScene.Exits),
        new(Scene8ChidrensRoom.Scene8ChidrensRoomScene.Name, Scene8ChidrensRoom.Scene8ChidrensRoomScene.Build, Scene8ChidrensRoom.Scene8ChidrensRoomScene.Exits),
        new(Scene9Bedroom.Scene9BedroomScene.Name, Scene9Bedroom.Scene9BedroomScene.Build, Scene9Bedroom.Scene9BedroomScene.Exits),
        new(Scene10Kitchen.Scene10KitchenScene.Name, Scene10Kitchen.Scene10KitchenScene.Build, Scene10Kitchen.Scene10KitchenScene.Exits),
        new(Scene11Loft.Scene11LoftScene.Name, Scene11Loft.Scene11LoftScene.Build, Scene11Loft.Scene11LoftScene.Exits),
        new(Scene12_Fall.Scene12_FallScene.Name, Scene12_Fall.Scene12_FallScene.Build, Scene12_Fall.Scene12_FallScene.Exits),
        new(Scene13Cell.Scene13CellScene.Name, Scene13Cell.Scene13CellScene.Build, Scene13Cell.Scene13CellScene.Exits),
    ];

    /// <summary>The builders by scene name, for <c>GameSetup.RegisterScenes</c>.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Scene>> Builders = All.ToDictionary(r => r.Name, r => r.Build, StringComparer.Ordinal);
}
