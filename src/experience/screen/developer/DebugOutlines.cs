/*
 * Paints a blue frame round the gesture area and up to five coloured wire boxes, one for each
 * fitting in the pose that the step camera has in force. Box corners are projected from the scene
 * to screen pixels, and FromPixels then brings those, like the gesture area, into this element's
 * own coordinates. Nothing is kept between draws, so a new pose shows at the next one.
 */
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Draws the boxes that the step camera's pose was fitted to, and the area in which gestures may move the model.</summary>
internal sealed class DebugOutlines() : Element("debug outlines")
{
    private const float LineWidth = 3;

    /// <summary>In scene units.</summary>
    private const float CornerRadius = 0.55f;

    private static readonly Colour s_blue = new(0, 0, 1);

    protected override void Draw(Painter painter)
    {
        // The pattern also fails on a null along the way, so a missing application, player or path
        // ends the draw here too.
        if (MevraApplication.Instance is not { Player.PathInfo.BricksRoot.ActiveInHierarchy: true } app)
        {
            return;
        }

        Rect area = InputManager.Require().RestrictedArea;
        Vector2 min = FromPixels(area.Min);
        painter.DrawBorder(new Rect(min, FromPixels(area.Max) - min), radius: 0, new Edging(s_blue, LineWidth));

        (StepCameraData pose, Camera camera) = (app.StepCamera.Must().PoseInForce, app.StepCamera.Must().Camera);
        DrawFitting(painter, camera, pose.inbricksFitting, s_blue);
        DrawFitting(painter, camera, pose.subbuildFitting, new Colour(0, 1, 0));
        DrawFitting(painter, camera, pose.visibleFitting, new Colour(1, 0, 0));
        DrawFitting(painter, camera, pose.rangeFitting, new Colour(1, 0, 1));
        DrawFitting(painter, camera, pose.actualFitting, new Colour(0, 1, 1));
    }

    private void DrawFitting(Painter painter, Camera camera, Box box, Colour colour)
    {
        (Vector3 min, Vector3 max) = (box.Min.KestoValue, box.Max.KestoValue);
        Vector3[] corners = Array.ConvertAll(Utils.GetBoundsCorners(Bounds.Between(min, max)), camera.WorldToScreen);
        // A box with equal ends has nothing to show. One corner in front of the near plane is
        // enough to drop the whole box, since its projection could not be drawn as a straight
        // edge.
        if (min == max || corners.Any(corner => corner.Z < camera.NearClip))
        {
            return;
        }

        // The corners at the ends of an edge differ in one bit of their index.
        for (int corner = 0; corner < corners.Length; corner++)
        {
            for (int axis = 1; axis < corners.Length; axis *= 2)
            {
                // Starting only from the end whose bit is clear draws an edge once. Corner 5
                // (binary 101) draws just one line, to corner 7.
                if ((corner & axis) == 0)
                {
                    painter.DrawLine(FromPixels(corners[corner].XY()), FromPixels(corners[corner | axis].XY()), LineWidth, colour);
                }
            }
        }

        DrawBall(painter, camera, min, colour);
        DrawBall(painter, camera, max, colour);
    }

    private void DrawBall(Painter painter, Camera camera, Vector3 point, Colour colour)
    {
        Vector2 centre = FromPixels(camera.WorldToScreen(point).XY());
        // The radius is measured on screen, from the point to a second one CornerRadius above it
        // in the camera's up direction, so the balls scale with the view.
        float radius = Vector2.Distance(centre, FromPixels(camera.WorldToScreen(point + (camera.Owner.Up * CornerRadius)).XY()));
        // A square whose corner radius is half its side comes out as a disc.
        painter.DrawBox(new Rect(centre - new Vector2(radius), new Vector2(2 * radius)), colour, radius);
    }

    private Vector2 FromPixels(Vector2 pixels) => ToLocal(pixels.WithZ()).XY();
}
