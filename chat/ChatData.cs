using System.Text.Json;
using Platform;

namespace Game.Chat;

/// <summary>
/// The chat's shipped data in data/chat: the character roles by edition ("roles.json"), the suggested-prompt sets
/// ("prompts.json"), the chat's texts by language ("terms.json") and the memory's request templates ("templates.json"). A missing or broken file is logged and gives
/// an empty set, so the chat still runs.
/// </summary>
public static class ChatData
{
    public const string Folder = "chat";

    public static Role RoleFor(string edition)
    {
        var roles = Load("roles.json");
        if (roles is not { } root || !root.TryGetProperty("roles", out var list) || list.ValueKind != JsonValueKind.Array)
            return new Role();
        var defaultName = Text(root, "default");
        var all = list.EnumerateArray().ToList();
        JsonElement? role = all.FirstOrDefault(r => Text(r, "edition") == edition);
        if (role is { ValueKind: JsonValueKind.Undefined }) role = all.FirstOrDefault(r => Text(r, "edition") == defaultName);
        if (role is { ValueKind: JsonValueKind.Undefined }) role = all.Count > 0 ? all[0] : null;
        return role is { ValueKind: JsonValueKind.Object } e ? new Role { RoleName = Text(e, "RoleName"), Prompt = Text(e, "Prompt") } : new Role();
    }

    public static List<PromptArray> PromptSets()
    {
        var sets = new List<PromptArray>();
        if (Load("prompts.json") is not { } root || !root.TryGetProperty("sets", out var list) || list.ValueKind != JsonValueKind.Array)
            return sets;
        foreach (var s in list.EnumerateArray())
        {
            var set = new PromptArray
            {
                PromptType = Text(s, "PromptType") is { Length: > 0 } type ? type : PromptArray.NormalType,
                PromptTerm = Texts(s, "PromptTerm"),
                QuestionTerm = Texts(s, "QuestionTerm"),
                ActionName = Texts(s, "ActionName"),
            };
            if (s.TryGetProperty("HaveAction", out var flags) && flags.ValueKind == JsonValueKind.Array)
                foreach (var f in flags.EnumerateArray()) set.HaveAction.Add(f.ValueKind == JsonValueKind.True);
            sets.Add(set);
        }
        return sets;
    }

    /// <summary>The chat's texts: language name → (term → text), with the fallback language's name.</summary>
    public static (Dictionary<string, Dictionary<string, string>> languages, string fallback) Terms()
    {
        var languages = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var fallback = "English";
        if (Load("terms.json") is not { } root) return (languages, fallback);
        if (Text(root, "fallback") is { Length: > 0 } f) fallback = f;
        if (root.TryGetProperty("languages", out var all) && all.ValueKind == JsonValueKind.Object)
            foreach (var language in all.EnumerateObject())
            {
                if (language.Value.ValueKind != JsonValueKind.Object) continue;
                var table = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var term in language.Value.EnumerateObject())
                    if (term.Value.ValueKind == JsonValueKind.String) table[term.Name] = term.Value.GetString()!;
                languages[language.Name] = table;
            }
        return (languages, fallback);
    }

    /// <summary>A request template by name: its lines joined by a carriage return and a line feed; empty when missing.</summary>
    public static string Template(string name)
    {
        if (Load("templates.json") is not { } root || !root.TryGetProperty(name, out var lines) || lines.ValueKind != JsonValueKind.Array)
        {
            Log.Warning($"Chat data {Folder}/templates.json has no template \"{name}\".");
            return "";
        }
        return string.Join("\r\n", Texts(root, name));
    }

    static JsonElement? Load(string file)
    {
        var path = Path.Combine(Application.DataAssetsPath, Folder, file);
        return TextFile.Parse<JsonElement?>(path, json =>
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.Clone();
        }, e =>
        {
            Log.Warning($"Chat data {Folder}/{file} can't be read ({e.Message}); using none.");
            return null;
        });
    }

    static string Text(JsonElement e, string member)
        => e.ValueKind == JsonValueKind.Object && e.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    static List<string> Texts(JsonElement e, string member)
    {
        var list = new List<string>();
        if (e.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.Array)
            foreach (var item in v.EnumerateArray()) list.Add(item.ValueKind == JsonValueKind.String ? item.GetString()! : "");
        return list;
    }
}
