using Engine;

namespace Client.Foundation.Util;

/// <summary>The simple clip player and a show switch the menus call.</summary>
public static partial class Utils
{
    /// <summary>Does nothing: the panels it was meant for show themselves.</summary>
    public static void ToggleUIObjectStatus(Transform? transform, bool isShow)
    {
    }

    /// <summary>Adds the clip as a state of its own name when the player lacks one, then plays it at the speed.</summary>
    public static void PlaySimpleAnimClip(Animation player, SimpleAnimClip clip, float speed)
    {
        if (player.GetClipLength(clip.name) <= 0f)
            player.AddClip(clip.name, clip.length, clip.loop, clip.pose);
        player.speed = speed;
        player.Play(clip.name);
    }

    /// <summary>A paused player stops advancing; it goes on from there when resumed.</summary>
    public static void SetPauseAnimClip(Animation player, bool isPause) => player.enabled = !isPause;
}
