using System.Text.Json;

namespace Vantrel.Protocol.Tests;

internal static class RoundTrip
{
    /// <summary>Decodes <paramref name="json"/> as <paramref name="type"/> and asserts the record encodes back to the same JSON content.</summary>
    public static object AssertEncodesBack(Type type, string json)
    {
        var record = JsonSerializer.Deserialize(json, type, WireJson.Options);
        Assert.NotNull(record);
        Assert.IsType(type, record);
        JsonAssert.Equivalent(json, WireJson.Serialize(record));
        return record;
    }
}
