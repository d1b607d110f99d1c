/*
 * Turns a rig's JSON into the states an Animator moves through. The constructor reads the "any"
 * transitions first, since the list of every state ends with them, then the states, and then looks
 * up each target by name, so a state may point to one written after it. An unknown name therefore
 * throws here and not when the transition is taken.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Engine;

/// <summary>The "animator" section of a rig's file.</summary>
internal sealed class AnimatorData
{
    private const string EndState = "End";
    private const float DefaultFade = 0.08f;

    public AnimatorData(JObject json, RigData rig)
    {
        var fromAnyState = ReadTransitions(json["any"]);
        // Added before the file's states, so one written as "End" replaces it. With no clip, it
        // keeps the last pose.
        States[EndState] = new AnimatorState(EndState, null, 1f, null, 0f, fromAnyState, null, 1f);
        foreach (var (name, state) in json["states"] as JObject ?? [])
            States[name] = ReadState(name, state as JObject ?? [], rig, fromAnyState);

        foreach (var state in States.Values)
        {
            foreach (var target in state.Transitions.Select(transition => transition.Target).Append(state.Next).OfType<string>())
                _ = State(target);
        }

        Start = State((string?)json["start"] ?? throw new FormatException("the animator has no start state"));
        Parameters = json["parameters"]?.ToObject<Dictionary<string, float>>() ?? [];
    }

    public Dictionary<string, AnimatorState> States { get; } = [];

    public AnimatorState Start { get; }

    public Dictionary<string, float> Parameters { get; }

    public AnimatorState State(string name) =>
        States.GetValueOrDefault(name) ?? throw new ArgumentException($"The animator has no state '{name}'.");

    private static AnimatorState ReadState(string name, JObject json, RigData rig, Transition[] fromAnyState)
    {
        var speedParameter = json["speed"] is { Type: JTokenType.String } parameter ? (string?)parameter : null;
        // The state's own transitions come first because Animator takes the first that holds, so
        // they win over those from any state.
        return new AnimatorState(
            name,
            rig.Animation((string?)json["animation"] ?? name),
            speedParameter == null ? (float?)json["speed"] ?? 1f : 1f,
            speedParameter,
            (float?)json["fade"] ?? DefaultFade,
            [.. ReadTransitions(json["on"]), .. fromAnyState],
            (string?)json["next"],
            (float?)json["exit"] ?? 1f);
    }

    /// <summary>
    /// The key "Open &amp; Idle=2" becomes two conditions, both of which must hold.
    /// </summary>
    private static Transition[] ReadTransitions(JToken? json) =>
    [
        .. (json as JObject ?? []).Properties().Select(entry => new Transition(
            Array.ConvertAll(entry.Name.Split('&', StringSplitOptions.TrimEntries), Condition.Parse), (string?)entry.Value)),
    ];
}
