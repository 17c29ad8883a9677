namespace Quillrun.Game.Scenes;

/// <summary>Marks a static parameterless method that registers templates, clips or materials in the resources.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentRegistrarAttribute : Attribute { }
