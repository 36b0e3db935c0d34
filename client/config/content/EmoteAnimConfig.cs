/*
 * Finds an emote's still sprite or animation by id; JSON carries neither asset, so both stay null
 * on a loaded entry until other code assigns them.
 */
using System.Text.Json.Serialization;
using Engine;

namespace Client.Config.Content;

/// <summary>The emotes' still pictures and animations.</summary>
public sealed class EmoteAnimConfig
{
    public List<Item> items = [];

    /// <summary>
    /// Null means either an unknown id or an entry without an animation.
    /// </summary>
    public Animation? GetAnimClip(int id) => items.Find(i => i.id == id)?.anim;

    public Sprite? GetEmojSprite(int id) => items.Find(i => i.id == id)?.representSprite;

    public sealed class Item
    {
        public int id;
        [JsonIgnore] public Sprite? representSprite;
        [JsonIgnore] public Animation? anim;
    }
}
