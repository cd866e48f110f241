using Microsoft.Xna.Framework.Graphics;

namespace Saltwake.Desktop;

/// <summary>A MonoGame window set up for flat drawing, whose loop runs as fast as its owner lets it.</summary>
internal class GraphicsWindow : Xna.Game
{
    public GraphicsWindow(WindowSize size)
    {
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
        Window.Title = "Saltwake";
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }
}
