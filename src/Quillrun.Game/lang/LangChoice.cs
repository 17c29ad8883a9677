namespace Quillrun.Game.Localisation;

/// <summary>
/// One button of the language screen: the name of its operation, the code it saves under
/// "Dilimiz" and the language's own name for its caption.
/// </summary>
public sealed record LangChoice(string Operation, int Code, string NativeName);
