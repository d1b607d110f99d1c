namespace DezeZudirov.UIScripts.Base;

/// <summary>One stop of the pet in his help panel.</summary>
/// <param name="Count">The number that he shows there.</param>
/// <param name="Hint">The marks on the fogs that this number gives away, if any.</param>
/// <param name="PointToMove">The cell that he stands on.</param>
public sealed record CGridwalkerStep(int Count, CanvasGroup? Hint, SceneObject PointToMove);
