/*
 * Builds tweens that move one property of a scene object to a goal. Each method hands a ValueTween
 * a way to read the property and a way to write it, and the tween plays by itself from then on.
 * The start is read when the tween first shows a value, not when it is made here.
 */
using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Animation;

/// <summary>The tweens of a scene object. They ease out unless told otherwise.</summary>
public static class Tweening
{
    extension(SceneObject node)
    {
        public Sequence Sequence() => new(node);

        public Tween TweenAnchored(Vector2 goal, float seconds) =>
            new ValueTween(node, () => node.AnchoredPosition, at => node.AnchoredPosition = at, goal, seconds);

        // Y is read afresh at each write, so an X and a Y tween can run on one object together.
        public Tween TweenAnchoredX(float x, float seconds) => node.TweenValue(
            () => node.AnchoredPosition.X, to => node.AnchoredPosition = node.AnchoredPosition with { X = to }, x, seconds);

        public Tween TweenAnchoredY(float y, float seconds) => node.TweenValue(
            () => node.AnchoredPosition.Y, to => node.AnchoredPosition = node.AnchoredPosition with { Y = to }, y, seconds);

        public Tween TweenWorldX(float x, float seconds) =>
            node.TweenValue(() => node.Position.X, to => node.Position = node.Position with { X = to }, x, seconds);

        public Tween TweenWorldY(float y, float seconds) =>
            node.TweenValue(() => node.Position.Y, to => node.Position = node.Position with { Y = to }, y, seconds);

        public Tween TweenScale(float scale, float seconds) => node.TweenScale(new Vector2(scale), seconds);

        public Tween TweenScale(Vector2 scale, float seconds) =>
            new ValueTween(node, () => node.Scale, to => node.Scale = to, scale, seconds);

        // The plain number is blended, with no shorter way round: from 350 to a goal of 10 it runs
        // down through 340 degrees.
        public Tween TweenRotation(float degrees, float seconds) =>
            node.TweenValue(() => node.Rotation, to => node.Rotation = to, degrees, seconds);

        /// <summary>Turns the object about its vertical axis, like a card.</summary>
        public Tween TweenTurn(float degrees, float seconds) =>
            node.TweenValue(() => node.Turn, to => node.Turn = to, degrees, seconds);

        public Tween TweenOpacity(float opacity, float seconds) =>
            node.TweenValue(() => node.Opacity, to => node.Opacity = to, opacity, seconds);

        /// <summary>Rocks the object to either side of upright, and ends upright.</summary>
        public Tween ShakeRotation(float degrees, int swings, float seconds) =>
            node.TweenValue(0, swings, seconds, swing => node.Rotation = degrees * float.SinPi(swing))
                .Eased(Ease.Linear);

        // Starts at the given number, whatever the object shows. ShakeRotation counts from 0 to
        // its swings this way: with 10 degrees and 3 swings, 0.5 gives 10, 1.5 gives -10 and 3
        // gives 0.
        public Tween TweenValue(float from, float to, float seconds, Action<float> write) =>
            node.TweenValue(() => from, write, to, seconds);

        // Carries the number in both halves of a vector and takes X back out, so ValueTween needs
        // no second form. At zero seconds the first step writes the goal outright.
        private ValueTween TweenValue(Func<float> read, Action<float> write, float goal, float seconds) =>
            new(node, () => new Vector2(read()), value => write(value.X), new Vector2(goal), seconds);
    }
}
