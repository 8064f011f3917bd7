namespace GlobalScripts;

/// <summary>Forgets every process-wide registration of the quest core, for a fresh run in the same process.</summary>
internal static class QuestStatics
{
    public static void Reset()
    {
        SimpleQuest.ResetStatics();
        Managers.ResetStatics();
        GlobalSayPhrase.ResetStatics();
        LocalizationController.ResetStatics();
        BackgroundMusicController.ResetStatics();
        UIInterfaceController.ResetStatics();
        UIInstance.ResetStatics();
        UIInventory.ResetStatics();
        InventoryAnimationController.ResetStatics();
        RateController.ResetStatics();
        RefusedItemReply.ResetStatics();
    }
}
