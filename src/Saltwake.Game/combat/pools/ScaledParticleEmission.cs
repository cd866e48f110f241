/*
 * Works out burst counts from the base counts saved in OnWake, so repeated calls do not compound.
 * The caller must set the local scale before ApplyScale, which reads only its X.
 */
namespace Saltwake.Game.Combat;

/// <summary>Makes an effect's bursts grow and shrink with its area.</summary>
public sealed class ScaledParticleEmission : Component
{
    private const int SmallestBurst = 6;

    private ParticleEmitter[] particleSystems = [];
    private int[][] baseBurstCounts = [];

    public void ApplyScale()
    {
        // At scale 2 the area is 4 and a burst of 10 becomes 40; at 0.5 it would be 2.5, so the
        // least count of 6 applies.
        var area = Transform.LocalScale.X * Transform.LocalScale.X;
        for (var system = 0; system < particleSystems.Length; system++)
        {
            var bursts = particleSystems[system].Bursts;
            for (var i = 0; i < bursts.Length; i++)
                bursts[i] = Math.Max((int)MathF.Round(area * baseBurstCounts[system][i]), SmallestBurst);
        }
    }

    protected override void OnWake()
    {
        particleSystems = [.. Owner.GetAllInChildren<ParticleEmitter>()];
        // Copied with ToArray, because ApplyScale overwrites the emitters' own counts.
        baseBurstCounts = Array.ConvertAll(particleSystems, system => system.Bursts.ToArray());
        foreach (var system in particleSystems) GlobalContext.SaveParticleSystem(system.Owner.Id, system);
    }
}
