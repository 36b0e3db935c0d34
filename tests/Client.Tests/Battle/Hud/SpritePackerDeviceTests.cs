/*
 * Checks when a packed HUD atlas reaches the graphics device. A fake render backend records the
 * textures given to Prepare, and the engine host is built on it, since the packer takes no backend
 * itself. Packing twice without running a frame must leave exactly one recorded texture, the
 * packer's view.
 */
using Client.Battle.Flow.Hud;
using Engine;

namespace Client.Tests.Battle.Hud;

public sealed class SpritePackerDeviceTests
{
    private sealed class PreparingRender : IRenderBackend
    {
        public readonly List<Texture2D> Prepared = [];

        public int Width => 1280;
        public int Height => 720;
        public bool CloseRequested => false;

        public void Render(RenderContext context) { }

        public void Present() { }

        public bool SaveScreenshot(string path) => false;

        public void Prepare(Texture2D texture) => Prepared.Add(texture);

        public void Dispose() { }
    }

    [Fact]
    public void TheAtlasGoesToTheGraphicsDeviceWhenItIsPackedNotAtItsFirstDraw()
    {
        var render = new PreparingRender();
        using var host = EngineHost.Reset(new EngineOptions { Backends = new EngineBackends(render, new SilentAudio(), new ScriptedInput()) });
        var packer = new IngameSpritePacker();
        var picture = new Texture2D(8, 8) { name = "ICSkill_Dash" };
        picture.Fill(new Color(1f, 0f, 0f, 1f));

        packer.DoPackX([Sprite.Create(picture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f))]);
        // A second pack from the same picture must not prepare the atlas again: two entries would
        // make Assert.Single fail.
        packer.DoPackX([Sprite.Create(picture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f))]);

        Assert.NotNull(packer.view);
        Assert.Same(packer.view, Assert.Single(render.Prepared));
    }
}
