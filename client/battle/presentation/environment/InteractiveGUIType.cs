namespace Client.Battle.Presentation.Environment;

/// <summary>The kinds of world-anchored health bar.</summary>
public enum InteractiveGUIType : byte
{
    SMALL_BOX = 0, BIG_BOX = 1, SMALL_BOMB = 2, BIG_BOMB = 3, PRACTICE_DUMMY = 4,
}
