namespace Client.DevTools.SystemClock;

/// <summary>The clock panel's offset, in seconds.</summary>
#pragma warning disable IDE1006 // spec names
public record struct AdminSysTimeModel(int timeAdd);
