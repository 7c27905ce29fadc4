using System.Globalization;
using System.Text.Json;

namespace Tamberwick.Game.Online;

/// <summary>The backend's answer to spending tickets: whether it did, why not, and the balance afterwards.</summary>
public sealed record SpendRsp(bool ok, string? reason, int balance)
{
    /// <summary>Reads leniently: by now the tickets may be gone, and an odd balance must not cost the prize.</summary>
    public static SpendRsp Read(JsonElement reply)
    {
        var members = reply.Deserialize<Dictionary<string, object?>>() ?? [];
        return new SpendRsp(
            bool.TryParse(Text("ok"), out var ok) && ok,
            Text("reason"),
            double.TryParse(Text("balance"), CultureInfo.InvariantCulture, out var balance)
                ? int.CreateSaturating(Math.Round(balance))
                : 0);

        string? Text(string member) => members.GetValueOrDefault(member)?.ToString();
    }
}
