using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The JSON snapshot a script's <c>state</c> writes: what a player could check. The engine knows
/// the frame, time, scene, log and saved preferences; the game adds its own fields through
/// <see cref="ScriptRunner.AddStateSource"/>.
/// </summary>
public static class GameState
{
    public static JsonObject Describe(Runtime runtime, IEnumerable<Action<JsonObject>> sources)
    {
        var prefs = new JsonObject();
        foreach (var (key, value) in runtime.Prefs.Entries())
            prefs[key] = value switch
            {
                int i => JsonValue.Create(i),
                float f => JsonValue.Create(f),
                _ => JsonValue.Create(value.ToString()),
            };
        var state = new JsonObject
        {
            ["frame"] = runtime.Clock.frameCount,
            ["time"] = runtime.Clock.time,
            ["scene"] = runtime.World.ActiveScene.buildIndex,
            ["log"] = new JsonArray(Debug.RecentLines().Select(l => (JsonNode?)JsonValue.Create(l)).ToArray()),
            ["prefs"] = prefs,
            ["tappable"] = new JsonArray(TapTarget.TappableNames(runtime.World).Select(n => (JsonNode?)JsonValue.Create(n)).ToArray()),
        };
        foreach (var add in sources) add(state);
        return state;
    }

    public static void Write(JsonObject state, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, state.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
