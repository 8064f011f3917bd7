/*
 * Supplies the fixed rows from which the inventory manager's child items are made.
 * InventoryTemplate.Register hands the table to Build inside a deferred callback, and Build walks
 * it from top to bottom, adding one child object and one InventoryItem per row to the manager's
 * list, so row order becomes list order. Each row also goes to ItemIcons.For to get its sprite,
 * and CatalogueEntry derives the name key and the combine flag from the row's own text. Nothing
 * here checks that partner and result keys exist, so a renamed key must be changed in each row
 * that mentions it.
 */
namespace Vellmoor.Game.Content;

/// <summary>
/// Every item the player can ever carry, in panel order: the one table the inventory template is built from.
/// The object name is what hints look a slot up by; a combinable item names its partner and the result.
/// </summary>
public static class ItemCatalogue
{
    /// <summary>
    /// CatalogueEntry.NameKey puts this before the row's Key, not its ObjectName: the Poker row
    /// gives "Item_Poker" although its object is called StickCombinedWithFork. Build stores the
    /// result in key_name.
    /// </summary>
    public const string NameKeyPrefix = "Item_";

    /// <summary>
    /// Both halves of a pair name each other and the same result: Rope lists Magnet, Magnet lists
    /// Rope, and both give RopeWithMagnet. A result can be an ingredient in turn, as Swab and
    /// Vantuz give SwabWithVantuz, which with Scotch gives LongVantuz. Rows without a partner must
    /// pass the picture text as the named Icon argument; given by position it would land in
    /// CombineItemKey, and CanCombine, which only tests for a non-empty partner, would turn true.
    /// </summary>
    public static readonly IReadOnlyList<CatalogueEntry> Entries = new CatalogueEntry[]
    {
        new("Rope", "Rope", "Magnet", "RopeWithMagnet", "coil of frayed tan rope, three loops, loose end hanging right"),
        new("Magnet", "Magnet", "Rope", "RopeWithMagnet", "red horseshoe magnet with grey tips, slightly rusted"),
        new("RopeWithMagnet", "RopeWithMagnet", Icon: "the red horseshoe hanging from a tan rope knot"),
        new("GateKey", "GateKey", Icon: "long black iron key, ring bow, wet sheen"),
        new("SafeKey", "SafeKey", "Balk-Safe", "Crowbar", "heavy grey iron key with a flat chisel-like bit"),
        new("Balk-Safe", "Balk-Safe", "SafeKey", "Crowbar", "turned white-painted baluster, paint flaking, split at one end"),
        new("Crowbar", "Crowbar", Icon: "the baluster with the iron key's bit jammed in its split end, diagonal"),
        new("Swab", "Swab", "Vantuz", "SwabWithVantuz", "mop with a long pale wooden handle and a grey tangled head"),
        new("Scotch", "Scotch", "SwabWithVantuz", "LongVantuz", "silver duct-tape roll, a torn tail"),
        new("Vantuz", "Vantuz", "Swab", "SwabWithVantuz", "red rubber plunger cup on a short black stick"),
        new("SwabWithVantuz", "SwabWithVantuz", "Scotch", "LongVantuz", "red cup pushed loosely onto the mop handle, tilted"),
        new("LongVantuz", "LongVantuz", Icon: "long handle with the red cup, silver tape bands at the joint"),
        new("Gloves", "Gloves", Icon: "pair of yellow rubber gloves, fingers splayed"),
        new("ToiletKey", "ToiletKey", Icon: "small brass door key, dark water drops"),
        new("KeyRing", "KeyRing", "KeyBasis", "LabKey", "ornate brass key bow (a ring with a threaded stub)"),
        new("KeyBasis", "KeyBasis", "KeyRing", "LabKey", "brass key blade with bit, threaded hole at the top"),
        new("LabKey", "LabKey", Icon: "whole brass key, bow and blade joined, a tiny flask engraved on the bow"),
        new("Scorpion", "Scorpion", Icon: "dried amber scorpion, tail curled"),
        new("Poison", "Poison", Icon: "small corked vial of glowing green liquid"),
        new("Meat", "Meat", Icon: "dark red slab of meat with a white bone edge"),
        new("Fork", "Fork", "MetalStick", "StickAndFork", "two-pronged steel carving fork, black handle"),
        new("Hammer", "Hammer", Icon: "heavy claw hammer, grey head, wooden handle"),
        new("Amulet", "Amulet", Icon: "black oval stone held by silver claws on a cord"),
        new("MagicMatches", "MagicMatches", Icon: "red matchbox with a black eye symbol, faint green glow"),
        new("KeyFromBook", "KeyFromBook", Icon: "grey stone-coloured key with a brass bit, dusty"),
        new("KeyFromBedroomCloset", "KeyFromBedroomCloset", Icon: "tiny silver wardrobe key, bone-white tassel"),
        new("Key6", "Key6", Icon: "brass key with a round tag showing \"6\""),
        new("ScotchTape", "ScotchTape", "StickAndFork", "Poker", "clear-brown packing-tape roll"),
        new("GardenScissors", "GardenScissors", Icon: "garden shears, green handles, open blades"),
        new("MetalStick", "MetalStick", "Fork", "StickAndFork", "long dark steel rod, soot at one end"),
        new("StickAndFork", "StickAndFork", "ScotchTape", "Poker", "the fork laid along the rod's end, not yet bound"),
        new("Poker", "StickCombinedWithFork", Icon: "the rod with the fork taped to its end, brown tape bands: a long hook"),
        new("Crutch", "Crutch", Icon: "old wooden crutch, padded top, rubber tip"),
        new("Stripper", "Stripper", Icon: "red-handled wire-stripping pliers"),
        new("Wrench", "Wrench", Icon: "long hex socket wrench, chrome"),
        new("Chuck", "Chuck", Icon: "black cable clamp with a copper jaw"),
        new("SinkKey", "SinkKey", Icon: "tiny dull padlock key, water-stained"),
    };
}
