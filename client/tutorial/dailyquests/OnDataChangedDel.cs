namespace Client.Tutorial.DailyQuests;

/// <summary>Told after every change of the live daily gift set.</summary>
public delegate void OnDataChangedDel();
