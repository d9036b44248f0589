namespace Coilvane.Engine;

/// <summary>A component that works on the rectangle of its object.</summary>
public abstract class WidgetPart : Component
{
    public Widget Widget => field ??= Owner.Widget;
}

public static class WidgetAccess
{
    extension(SceneObject owner)
    {
        /// <summary>The object's rectangle. One that has none yet gets one that fills its parent.</summary>
        public Widget Widget => owner.GetOrAdd<Widget>();
    }
}
