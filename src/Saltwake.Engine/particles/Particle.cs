/*
 * Draw derives pose and size from the particle's age and share of life, then ColorAt gives the
 * tint; neither changes any state.
 */
namespace Saltwake.Engine.Particles;

/// <summary>
/// A particle as it was born. How it looks later follows from its age, so nothing is simulated between pictures.
/// </summary>
internal readonly record struct Particle(
    double Birth, float Lifetime, Vector2 Origin, Vector2 Velocity, float Scale, float Rotation, float Spin,
    Color Color)
{
    private static readonly Rect UnitSquare = Rect.Around(Vector2.Zero, Vector2.One);

    public void Draw(DrawList picture, ParticleStyle style, in Matrix3x2 worldToScreen)
    {
        var age = (float)(Time.Now - Birth);
        var life = age / Lifetime;
        // The emitter's array keeps dead particles, so they are skipped here.
        if (life >= 1) return;

        // Integrates an evenly falling speed: with Braking 1, speed 10 and lifetime 2, it covers
        // 10 units, not 20.
        var position = Origin + (Velocity * (1 - style.Braking * life / 2) + style.Wind) * age;
        var size = Scale * float.Lerp(style.StartSize, style.EndSize, Ease.OutQuad.At(life));
        var toWorld = Transform.Compose(position, Rotation + Spin * age, new Vector2(size, size * style.Stretch));
        picture.Add(style.Sprite, UnitSquare, toWorld * worldToScreen, ColorAt(life, style), style.Additive);
    }

    private Color ColorAt(float life, ParticleStyle style)
    {
        var color = style.EndColor is { } end ? Color.Lerp(Color, end, life) : Color;
        var fade = life < style.FadeIn ? life / style.FadeIn : 1;
        // A FadeOut of 0.25 starts the fade at life 0.75; 0 gives infinity, capped to 1.
        return color.WithAlpha(color.A * style.Opacity * fade * Math.Min((1 - life) / style.FadeOut, 1));
    }
}
