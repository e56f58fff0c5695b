using System.Text.Json;

namespace Countertop.Cloud.Api;

/// <summary>
/// A node's body is the JSON object {"ClientID": string, "DateTime": integer, "GameData": object} and nothing
/// else. The service does not look inside the record; the game checks its values when it downloads it.
/// </summary>
public static class NodeValidator
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64, AllowTrailingCommas = false };

    /// <summary>The node's ClientID when the body has the node's shape; null otherwise.</summary>
    public static string? ClientIdOf(ReadOnlyMemory<byte> body)
    {
        try
        {
            using var document = JsonDocument.Parse(body, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            string? clientId = null;
            bool hasTime = false, hasData = false;
            var count = 0;
            foreach (var property in root.EnumerateObject())
            {
                count++;
                switch (property.Name)
                {
                    case "ClientID" when property.Value.ValueKind == JsonValueKind.String:
                        clientId = property.Value.GetString();
                        break;
                    case "DateTime" when property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt64(out _):
                        hasTime = true;
                        break;
                    case "GameData" when property.Value.ValueKind == JsonValueKind.Object:
                        hasData = true;
                        break;
                    default:
                        return null;
                }
            }

            return count == 3 && hasTime && hasData && !string.IsNullOrEmpty(clientId) ? clientId : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
