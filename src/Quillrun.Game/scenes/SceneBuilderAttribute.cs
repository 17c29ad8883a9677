namespace Quillrun.Game.Scenes;

/// <summary>
/// Marks a static method that builds a scene by name: either <c>static void Build()</c>, or
/// <c>static void Build(int age)</c> for the seven age scenes ("Oyun1" … "Oyun7", the age passed).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneBuilderAttribute : Attribute
{
    public SceneBuilderAttribute(string sceneName, int age = 0)
    {
        SceneName = sceneName;
        Age = age;
    }

    public string SceneName { get; }
    public int Age { get; }
}
