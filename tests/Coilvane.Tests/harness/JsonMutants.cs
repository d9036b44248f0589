using System.Text.Json.Nodes;

namespace Coilvane.Tests;

/// <summary>Damages a JSON text as a careless edit would, for the tests of what the game makes of a damaged file.</summary>
public static class JsonMutants
{
    /// <param name="swaps">
    /// Which value, counted in order through the whole tree and round again, and the JSON text that takes its place.
    /// </param>
    public static string Swap(string json, (int Place, string Value)[] swaps)
    {
        var root = JsonNode.Parse(json)!;
        foreach (var (place, value) in swaps)
        {
            if (Descendants(root).ToList() is [_, ..] nodes)
            {
                nodes[place % nodes.Count].ReplaceWith(JsonNode.Parse(value));
            }
        }

        return root.ToJsonString();
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node is JsonObject fields ? fields.Select(field => field.Value) : node as JsonArray ?? [])
            .OfType<JsonNode>()
            .SelectMany(child => Descendants(child).Prepend(child));
}
