/*
 * Drives the app's pointer in UI units, which are divided down to world units. Each move, press
 * and release is followed by a frame, so a tap takes four.
 */
using Tamberwick.Engine.Graphics;

namespace Tamberwick.Engine.Tests.Ui;

/// <summary>What a hand does, at places in UI units from the middle of the view.</summary>
internal static class PointerGestures
{
    extension(TestApp app)
    {
        public void PointAt(float x, float y)
        {
            app.App.Pointer.MoveTo(new Vector2(x, y) / Camera.UiUnitsPerWorldUnit);
            app.Step();
        }

        public void PressAt(float x, float y)
        {
            app.PointAt(x, y);
            app.App.Pointer.Press();
            app.Step();
        }

        public void ReleaseAt(float x, float y)
        {
            // Moving first means that a release elsewhere drags whatever is held on the way.
            app.PointAt(x, y);
            app.App.Pointer.Release();
            app.Step();
        }

        public void TapAt(float x, float y)
        {
            app.PressAt(x, y);
            app.ReleaseAt(x, y);
        }
    }
}
