/*
 * Formats three multipliers into their labels for the panels that derive from it; nothing is
 * stored, so Refresh must follow each change.
 */
namespace Saltwake.Game.Meta;

/// <summary>Shows the totals of the three core effects.</summary>
public abstract class CoreMultipliersView : Component
{
    public required Label damageMultiplierLabel;
    public required Label healthMultiplierLabel;
    public required Label offlineMultiplierLabel;

    public void Refresh(float damageMultiplier, float healthMultiplier, float offlineMultiplier)
    {
        damageMultiplierLabel.Text = Format(damageMultiplier);
        healthMultiplierLabel.Text = Format(healthMultiplier);
        offlineMultiplierLabel.Text = Format(offlineMultiplier);
    }

    /// <summary>
    /// Two decimals at least, three at most: 1.5 reads 1.50x, 1.125 reads 1.125x.
    /// </summary>
    private static string Format(float multiplier) => $"{multiplier:0.00#}x";
}
