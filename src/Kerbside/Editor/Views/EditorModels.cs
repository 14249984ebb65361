namespace Kerbside.Editor.Views;

/// <summary>What the editor does to the models that it borrows from the game.</summary>
static class EditorModels
{
    /// <summary>
    /// Takes away the model's bodies, and leaves it only the colliders that it is picked by: its handle, and a wall's solid parts.
    /// Any other would catch presses that are meant for the cells behind it.
    /// </summary>
    public static void MakeInert(this SceneObject model)
    {
        model.Node.FindAllInChildren<RigidBody>(includeInactive: true).ForEach(body => body.Destroy());
        foreach (var collider in model.Node.FindAllInChildren<Collider>(includeInactive: true))
        {
            if (collider.Tag != Tags.Wall || !(collider.IsTrigger || model is Wall))
                collider.Destroy();
        }
    }

    /// <summary>Lets the model shrink away, out of the pointer's reach, and then destroys the view that holds it.</summary>
    public static void Dismiss(Node view, SceneObject? model)
    {
        if (model is not { animator.isShown: true })
        {
            view.Destroy();
            return;
        }

        model.RemoveAllColliders();
        model.animator.OnHideComplete += _ => view.Destroy();
        model.animator.Hide(isAnimated: true, delay: 0);
    }
}
