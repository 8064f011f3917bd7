/*
 * Takes a snapshot of the running game. Build copies game state, time, scene and the caller's log
 * lines into a JSON object, and ToText turns that object into text. Its target list comes from
 * VisibleTargets, which walks the objects TargetResolver yields and casts at each candidate's
 * screen point to learn what lies in front. The casts share one static list, so two dumps must not
 * run at once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>The state of the running game as one JSON object, for a script's <c>dump</c> and a replay's end.</summary>
public static class StateDump
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    /// <summary>
    /// Emptied after each cast is read, so no hit carries over to the next object and no scene
    /// object is held between dumps.
    /// </summary>
    private static readonly List<GameObject> Hits = new();

    /// <param name="logSince">Warning and error lines logged since the previous dump.</param>
    public static JsonObject Build(TargetResolver targets, IReadOnlyList<LogLine> logSince)
    {
        var (localKeys, globalKeys) = GameState.CheckpointKeys();
        var checkpoints = new JsonObject();
        foreach (var k in localKeys) checkpoints[k] = GameState.LocalCheckpoint(k);
        var globals = new JsonObject();
        foreach (var k in globalKeys) globals[k] = GameState.GlobalCheckpoint(k);
        var hint = GameState.Hint();
        return new JsonObject
        {
            ["frame"] = Time.frameCount,
            ["time"] = Math.Round(Time.time, 3),
            ["scene"] = SceneManager.GetActiveScene().name,
            ["targets"] = VisibleTargets(targets),
            ["inventory"] = new JsonArray(GameState.CarriedItems().Select(k => (JsonNode?)JsonValue.Create(k)).ToArray()),
            ["checkpoints"] = checkpoints,
            ["globals"] = globals,
            ["hint"] = hint == null ? null : new JsonObject
            {
                ["room"] = hint.hintGlobalNumber,
                ["state"] = hint.hintSubnumber,
                ["free"] = GameState.HintFree(),
            },
            ["said"] = GameState.Said(),
            ["dialogs"] = new JsonArray(GameState.OpenDialogs().Select(d => (JsonNode?)JsonValue.Create(d)).ToArray()),
            ["log"] = new JsonArray(logSince.Select(l => (JsonNode?)new JsonObject
            {
                // Any level other than Error is written as "warning", so the caller must pass only
                // those two levels.
                ["level"] = l.Level == LogLevel.Error ? "error" : "warning",
                ["frame"] = l.Frame,
                ["text"] = l.Text,
            }).ToArray()),
        };
    }

    public static string ToText(JsonObject o, bool indented = true) => o.ToJsonString(indented ? Indented : null);

    /// <summary>
    /// What a player could press now: interface buttons that are interactable and colliders in the world, each only
    /// when it is the front-most thing under its own middle.
    /// </summary>
    private static JsonArray VisibleTargets(TargetResolver targets)
    {
        var list = new JsonArray();
        foreach (var go in TargetResolver.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            string kind;
            // A button that is not interactable falls through to the collider test and is dropped
            // only if that fails too.
            if (go.GetComponent<Button>() is { } b && b.IsInteractable()) kind = "button";
            else if (go.GetComponent<Collider2D>() is { } c && c.isActiveAndEnabled && !c.isTrigger) kind = "world";
            else continue;
            if (!targets.TryScreenPoint(go, out var p, out _)) continue;
            EventSystem.RaycastAll(p, Hits);
            var front = Hits.Count > 0 ? Hits[0] : null;
            Hits.Clear();
            // A hit on a descendant counts, since a label or picture inside a button may be what
            // the cast meets first. An empty cast drops the object.
            if (front == null || !(front == go || front.transform.IsChildOf(go.transform))) continue;
            // The cast used the exact point; the listed one is rounded to whole pixels, halves
            // going to the even number, so 250.5 becomes 250.
            list.Add(new JsonObject
            {
                ["target"] = go.transform.Path(),
                ["kind"] = kind,
                ["x"] = MathF.Round(p.x),
                ["y"] = MathF.Round(p.y),
            });
        }
        return list;
    }
}
