/*
 * Tells an inventory change its direction; a combining UIItem sets REMOVE twice, then ADD.
 */
namespace GlobalScripts;

public enum InventoryItemAction
{
    ADD = 0,
    REMOVE = 1,
}
