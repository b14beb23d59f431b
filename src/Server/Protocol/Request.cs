using System.Text.Json;

namespace Server;

/// <summary>A request's unscrambled JSON, not yet read as a record.</summary>
internal readonly struct Request(JsonElement json)
{
    /// <summary>The request as a record; fields of the wrong type refuse the message.</summary>
    public T As<T>()
    {
        try
        {
            return WireJson.Read<T>(json.GetRawText()) ?? throw new RefusedException(ErrorCode.BadRequest);
        }
        catch (JsonException)
        {
            throw new RefusedException(ErrorCode.BadRequest);
        }
    }

    /// <summary>One field of the request, which must be there.</summary>
    public Request Field(string name) =>
        json.TryGetProperty(name, out JsonElement field) ? new Request(field) : throw new RefusedException(ErrorCode.BadRequest);

    /// <summary>Pairs two parallel lists of a request, which must be there and equally long.</summary>
    public static IEnumerable<(int Place, int Item)> Pair(IEnumerable<int>? places, IEnumerable<int>? items)
    {
        Turn.Require(places is not null && items is not null && places.Any() && places.Count() == items.Count(), ErrorCode.BadRequest);
        return places.Zip(items);
    }
}
