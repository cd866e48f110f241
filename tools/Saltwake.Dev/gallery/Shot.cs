namespace Saltwake.Dev.Gallery;

/// <summary>One picture of the gallery. <paramref name="Stage"/> gets a game that is not yet launched.</summary>
internal sealed record Shot(string Name, Action<HeadlessGame> Stage)
{
    public static IEnumerable<Shot> All() => typeof(Shot).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotList)))
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots)
        .OrderBy(shot => shot.Name, StringComparer.Ordinal);
}

/// <summary>The shots of one topic. The gallery finds every class that implements this.</summary>
internal interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
