namespace Client.DevTools.SystemClock;

/// <summary>The clock panel's offset, in seconds.</summary>
#pragma warning disable IDE1006 // the game's member names
public record struct AdminSysTimeModel(int timeAdd);
