namespace Busway.Platform;

/// <summary>
/// The interface parts an object carries, each the first one not destroyed as <see cref="GameObject.GetComponent{T}"/>
/// finds it, picked out in one pass over its components: the walks of the interface look at all four for every object.
/// </summary>
internal readonly record struct UiParts(RectTransform? Rect, CanvasGroup? Group, Graphic? Graphic, Canvas? Canvas)
{
    public static UiParts Of(GameObject obj)
    {
        RectTransform? rect = null;
        CanvasGroup? group = null;
        Graphic? graphic = null;
        Canvas? canvas = null;
        // By index: the read-only list's enumerator would be boxed for every object of every walk.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case RectTransform r:
                    rect ??= r;
                    break;
                case CanvasGroup g:
                    group ??= g;
                    break;
                case Graphic g:
                    graphic ??= g;
                    break;
                case Canvas k:
                    canvas ??= k;
                    break;
            }
        }
        return new UiParts(rect, group, graphic, canvas);
    }

    /// <summary>The object's rectangle inside its resolved parent, as <see cref="RectTransform.Layout(ResolvedRect)"/> gives it.</summary>
    public ResolvedRect Layout(ResolvedRect parent) => Rect == null || Canvas is { IsRoot: true } ? parent : Rect.LayoutBelow(parent);
}
