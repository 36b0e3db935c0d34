namespace Client.Battle.Presentation.Views;

/// <summary>One row of the view template list: the template name the simulation's entities carry, and the template.</summary>
public sealed record EntityPrefabItem(string Path, EntityPrefabRoot Prefab);
