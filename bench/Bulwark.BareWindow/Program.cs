/*
 * Opens a MonoGame window whose first Draw clears it to black and asks the game to exit, so the
 * process's lifetime spans start-up, one drawn frame and shutdown.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The start-up yardstick: a bare MonoGame window with the game's window settings that draws one frame and quits.
using var game = new BareWindow();
game.Run();

internal sealed class BareWindow : Game
{
    private bool _drawn;

    public BareWindow()
    {
        // The manager registers itself with the game, so the reference can be dropped, but it must
        // exist before Run creates the graphics device.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Bulwark";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        // Exit only requests the end of the loop, so a later Draw must not request it again.
        if (_drawn) return;
        _drawn = true;
        Exit();
    }
}
