namespace Kerbside.Engine.Animation;

/// <summary>Tweens of a node's pose.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(node, () => node.Position, value => node.Position = value, end, duration);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, duration);

        /// <summary>Changes the height alone, so that another tween can move the node across at the same time.</summary>
        public Tween TweenLocalY(float end, float duration) =>
            Tween.To(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition.WithY(y), end, duration);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, end, duration);

        public Tween TweenScale(float end, float duration) => node.TweenScale(new Vector3(end), duration);

        /// <summary>Turns by the shortest way.</summary>
        public Tween TweenRotation(Quaternion end, float duration) =>
            Tween.To(node, () => node.Rotation, value => node.Rotation = value, end, duration);

        public Tween TweenLocalRotation(Quaternion end, float duration) =>
            Tween.To(node, () => node.LocalRotation, value => node.LocalRotation = value, end, duration);

        /// <summary>Adds the angles to the rotation that the node has at the start, however many turns they make.</summary>
        public Tween TweenTurn(Vector3 angles, float duration) => new(node, duration, () =>
        {
            var start = node.LocalRotation;
            return t => node.LocalRotation = start * Rotations.Euler(angles * t);
        });
    }
}
