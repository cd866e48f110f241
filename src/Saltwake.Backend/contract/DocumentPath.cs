namespace Saltwake.Backend;

/// <summary>Where a document lives. An account owns the documents whose id is its user id.</summary>
public sealed record DocumentPath(string Collection, string Id)
{
    /// <summary>The one collection that the service keeps.</summary>
    public const string GameSaves = "GameSaves";
}
