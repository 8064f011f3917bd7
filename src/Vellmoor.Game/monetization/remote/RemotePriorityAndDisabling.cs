using System.Collections;
using System.Text.Json;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Downloads the remote priority table at start-up, keeps the last good download in a cache file, falls back to
/// the cache and then to the packaged copy, and sorts the network sources into used (table order) and removed.
/// A slow download tells the ads service to start all networks at once; the download still completes and applies.
/// </summary>
public sealed class RemotePriorityAndDisabling
{
    public const float TIMEOUT = 1.0f;
    public const string LOG_NAME = "RemotePriority";
    /// <summary>A priority table is a few hundred bytes; anything far larger is not one.</summary>
    public const int MAX_RESPONSE_BYTES = 64 * 1024;
    /// <summary>A table names each network once; more entries than this is not a table (and applied, it would disable every network).</summary>
    public const int MAX_ENTRIES = 64;
    /// <summary>Unknown ids named one by one in the log; the rest are counted.</summary>
    private const int NAMED_UNKNOWN_IDS = 5;

    private static RemotePriorityAndDisabling? inst;

    public static RemotePriorityAndDisabling Inst => inst ??= new RemotePriorityAndDisabling();

    internal static void ResetForNewRun() => inst = null;

    /// <summary>
    /// For STORE_GOOGLEPLAY and the Quest game type the name is "other" + "_ads" + "", giving
    /// "RemotePriority/other_ads" here and "other_ads.json" in the persistent directory below.
    /// </summary>
    public static string ResourcesFilePath => "RemotePriority/" + RemotePriorityUriProvider.GetFileNameWithoutXtFor(TargetStore.StoreId);
    public static string StoreFilePath => PersistentData.Path + "/" + RemotePriorityUriProvider.GetFileNameFor(TargetStore.StoreId);

    public void Process(List<IAdsImplementation> all, List<IAdsImplementation> used, List<IAdsImplementation> removed,
        Behaviour runner, Action onTimeOut, Action onFinish)
    {
        // Checked up front only to report a missing or broken packaged copy even when the download
        // succeeds; the result is not kept, and the copy is read again if it is needed.
        if (LoadFromResources() == null)
            DebugLogError("Be carefull! 'Resources/" + ResourcesFilePath + ".json' are not exist or not valid!");

        runner.StartRoutine(Download(RemotePriorityUriProvider.GetLink() ?? "", onTimeOut, (success, table) =>
        {
            if (!success) table = LoadFromFile();
            if (table == null) table = LoadFromResources();
            if (table == null)
            {
                // No source gave a table: used and removed are left as the caller passed them, and
                // the caller is still told that the work is over.
                onFinish();
                return;
            }
            RemoveUnusedAndSort(all, used, removed, table);
            onFinish();
        }));
    }

    private IEnumerator Download(string uri, Action onTimeOut, Action<bool, InfoFile?> complete)
    {
        yield return null;
        using var request = WebRequest.Get(uri);
        request.maxBytes = MAX_RESPONSE_BYTES;
        var spendTime = 0f;
        var timedOut = false;
        while (SignalService.Reachability == NetworkReachability.NotReachable) yield return null;
        request.Send();
        while (!request.isDone)
        {
            spendTime += Time.deltaTime;
            if (!timedOut && spendTime > TIMEOUT)
            {
                timedOut = true;
                DebugLogError("downloading is very long! We must confirm init system! Downloading will be continued and finished!");
                onTimeOut();
            }
            yield return null;
        }
        DebugLog(string.Format("downloading time={0}", spendTime));
        if (request.result != WebResult.Success)
        {
            DebugLogError(string.Format("DOWNLOAD ERROR: request.result={0}", request.result));
            complete(false, null);
            yield break;
        }
        var text = request.text ?? "";
        if (TryParse(text, out var table))
        {
            try
            {
                // Another copy of the game holds the folder: its cache is left as that copy keeps it.
                if (!Settings.FolderInUse)
                {
                    Directory.CreateDirectory(PersistentData.Path);
                    DurableFile.Replace(StoreFilePath, StoreFilePath + ".tmp", request.data ?? Array.Empty<byte>());
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugLogError("Can't write cache file: " + e.Message);
            }
            complete(true, table);
        }
        else
        {
            DebugLogError("Can't parse DOWNLOADED json file '" + Log.Excerpt(text) + "'" + WhyNot(text));
            complete(false, null);
        }
    }

    private InfoFile? LoadFromFile()
    {
        if (!File.Exists(StoreFilePath)) return null;
        var text = RegularFile.TryReadText(StoreFilePath, MAX_RESPONSE_BYTES, out var reason);
        if (text == null)
        {
            DebugLogError("Can't read SAVED json file: " + reason);
            return null;
        }
        if (TryParse(text, out var table)) return table;
        DebugLogError("Can't parse SAVED json file '" + Log.Excerpt(text) + "'" + WhyNot(text));
        return null;
    }

    private InfoFile? LoadFromResources()
    {
        var text = PackagedResources.LoadText(ResourcesFilePath);
        if (text == null) return null;
        if (TryParse(text, out var table)) return table;
        DebugLogError("Can't parse RESOURCE's json file '" + Log.Excerpt(text) + "'" + WhyNot(text));
        return null;
    }

    /// <summary>
    /// Reads a table. A text that parses to no object (the literal null) or to an object without "ads_priority"
    /// is no table either: applying it would disable every network by accident.
    /// </summary>
    public static bool TryParse(string text, out InfoFile? table)
    {
        try
        {
            table = JsonSerializer.Deserialize<InfoFile>(text);
        }
        catch (JsonException)
        {
            table = null;
        }
        if (table?.ads_priority == null || table.ads_priority.Count > MAX_ENTRIES) table = null;
        return table != null;
    }

    /// <summary>The part of a refusal the excerpt can't show: a table too long to be one.</summary>
    private static string WhyNot(string text)
    {
        try
        {
            var count = JsonSerializer.Deserialize<InfoFile>(text)?.ads_priority?.Count ?? 0;
            return count > MAX_ENTRIES ? $" ({count} entries, more than the {MAX_ENTRIES} a table may hold)" : "";
        }
        catch (JsonException) { return ""; }
    }

    public void RemoveUnusedAndSort(List<IAdsImplementation> all, List<IAdsImplementation> used, List<IAdsImplementation> removed, InfoFile table)
    {
        var ids = table.ads_priority ?? new List<string>();
        DebugLog(ListToString("APPLY:", ids));
        var unknown = ids.Where(id => !all.Exists(i => i.PriorityId == id)).ToList();
        foreach (var id in unknown.Take(NAMED_UNKNOWN_IDS))
            DebugLogError("RemotePriority ERROR: '" + Log.Excerpt(id, 40) + "' is not finded in implementations!");
        if (unknown.Count > NAMED_UNKNOWN_IDS)
            DebugLogError($"RemotePriority ERROR: {unknown.Count - NAMED_UNKNOWN_IDS} more ids are not finded in implementations!");
        foreach (var impl in all)
            (ids.Contains(impl.PriorityId) ? used : removed).Add(impl);
        var sorted = used.OrderBy(i => ids.IndexOf(i.PriorityId)).ToList();
        used.Clear();
        used.AddRange(sorted);
        DebugLog(ListToString("USED:", used.Select(i => i.ImplId)));
        DebugLog(ListToString("REMOVED:", removed.Select(i => i.ImplId)));
    }

    public static string ListToString(string description, IEnumerable<string> list)
    {
        // Copied first so that a lazy sequence is run once for both the count and the loop. Two
        // items a and b under "USED:" give "USED: (2) [a, b, ]".
        var items = list.ToList();
        var sb = new System.Text.StringBuilder(description + " (" + items.Count + ") [");
        foreach (var s in items) sb.Append(s).Append(", ");
        return sb.Append(']').ToString();
    }

    private static void DebugLog(string text) => Log.Info(LOG_NAME + " - " + text);
    private static void DebugLogError(string text) => Log.Error(LOG_NAME + " - " + text);
}
