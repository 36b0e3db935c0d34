namespace Engine.UI;

/// <summary>Draws a texture (generated pictures, render textures) through a UV rectangle; a flat colour without one.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 with y up.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (texture is null)
            return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }

    protected internal override void Draw(IDraw2D draw, Rect screenRect, float groupAlpha)
    {
        var finalColor = FinalColor(groupAlpha);
        if (finalColor.a <= 0f)
            return;
        if (texture is null)
            draw.FillRect(screenRect, finalColor);
        else
            draw.DrawTexture(texture, screenRect, uvRect, finalColor);
    }
}
#pragma warning restore IDE1006
