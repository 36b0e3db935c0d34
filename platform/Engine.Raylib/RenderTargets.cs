namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>GPU render targets for cameras that draw into a <see cref="RenderTexture"/>; its contents texture shows the target.</summary>
internal sealed class RenderTargets(TextureCache textures) : IDisposable
{
    private readonly Dictionary<RenderTexture, R.RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public R.RenderTexture2D Get(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target) && target.Texture.Width == texture.width && target.Texture.Height == texture.height)
            return target;
        if (target.Id != 0)
            RL.UnloadRenderTexture(target);
        target = RL.LoadRenderTexture(texture.width, texture.height);
        RL.SetTextureFilter(target.Texture, R.TextureFilter.Bilinear);
        _targets[texture] = target;
        textures.MapTarget(texture.Contents, target.Texture);
        return target;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
            RL.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
