namespace Client.Menu.Home;

/// <summary>A tap on a <see cref="NoDragButton"/> that did not drag.</summary>
public delegate void NoDragButtonClick();
