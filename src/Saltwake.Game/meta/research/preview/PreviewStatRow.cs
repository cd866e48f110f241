namespace Saltwake.Game.Meta;

/// <summary>One line of the stat table on the research page.</summary>
/// <param name="label">The localisation key of the stat's caption.</param>
/// <param name="value">The value, or its change, ready to show.</param>
/// <param name="currentBarValue">Where the value lies between no research (0) and the whole tree (1).</param>
/// <param name="previewBarValue">The same with the inspected node added.</param>
/// <param name="highlighted">The inspected node changes this stat.</param>
public readonly record struct PreviewStatRow(
    string label, string value, float currentBarValue, float previewBarValue, bool highlighted);
