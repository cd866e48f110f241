/*
 * Reads project files and sources as text and fails when a dependency runs the wrong way, between
 * projects or from the game's other folders to its scenes.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Saltwake.Game.Tests;

public sealed class ArchitectureTests
{
    private static readonly string Sources = Path.Combine(Resources.Directory, "..", "src");

    [Theory]
    [InlineData("Engine")]
    [InlineData("Backend")]
    [InlineData("Game", "Backend", "Engine")]
    [InlineData("Desktop", "Game")]
    [InlineData("Server", "Backend")]
    public void ReferencesRunOneWay(string project, params string[] allowed)
    {
        var file = XDocument.Load(Path.Combine(Sources, $"Saltwake.{project}", $"Saltwake.{project}.csproj"));

        // The name is the part before the extension: "Saltwake.Engine.csproj" gives "Engine". The
        // sorted names must equal the allowed list, so that list is alphabetical and a missing
        // reference fails too.
        var projects = Included("ProjectReference").Select(path => path.Split('.')[^2]);
        Assert.Equal(allowed, projects.Order());
        Assert.Equal(project == "Desktop", Included("PackageReference").Any(name => name.StartsWith("MonoGame")));

        IEnumerable<string> Included(string kind) =>
            file.Descendants(kind).Select(item => item.Attribute("Include")!.Value);
    }

    [Fact]
    public void NoRuleRefersToTheScenes()
    {
        var game = Path.Combine(Sources, "Saltwake.Game");
        var rules = Directory.GetDirectories(game)
            .Where(folder => Path.GetFileName(folder) != "scenes")
            .SelectMany(folder => Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories))
            .Append(Path.Combine(game, "Usings.props"));

        // A using ends in a semicolon, an attribute value in a quote, and a partly qualified name
        // goes on from "Scenes." with a capital.
        Assert.DoesNotContain(
            rules, file => Regex.IsMatch(File.ReadAllText(file), """Game\.Scenes[;."]|\bScenes\.[A-Z]"""));
    }
}
