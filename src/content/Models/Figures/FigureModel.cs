/*
 * Assembles a digger from thirteen jointed parts. Build asks the shape methods for each mesh and
 * ties it to its parent by a joint, from the torso outwards, so a parent must be created before
 * its children. Arms and legs are modelled for the right side only and mirrored for the left.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Builds a digger: a big round head under a hard hat on a short, stout body.</summary>
public static partial class FigureModel
{
    /// <summary>
    /// Each joint is given in its parent's space, so heights add up: the right hand sits at 0.34 +
    /// 0.28 - 0.17 - 0.15 = 0.30. The leg's sole is placed by hip.Y and so stays on the ground if
    /// the hip moves, but the boot above it does not follow.
    /// </summary>
    private static readonly Vector3 hip = new(0f, 0.34f, 0f);
    private static readonly Vector3 neck = new(0f, 0.36f, 0f);
    private static readonly Vector3 hatSeat = new(0f, 0.335f, -0.015f);
    private static readonly Vector3 shoulder = new(0.25f, 0.28f, 0f);
    private static readonly Vector3 elbow = new(0f, -0.17f, 0f);
    private static readonly Vector3 wrist = new(0f, -0.15f, 0f);
    private static readonly Vector3 legRoot = new(0.1f, 0f, 0f);
    private static readonly Vector3 basketSeat = new(0f, 0.1f, -0.3f);
    private static readonly Vector3 grip = new(0f, -0.06f, 0.02f);

    public static Figure Build(FigureLook look)
    {
        var torso = new FigurePart("torso", Torso(look).ToMesh("torso"), hip, null);
        var head = new FigurePart("head", Head(look).ToMesh("head"), neck, torso);
        var hat = new FigurePart("hat", Hat(look).ToMesh("hat"), hatSeat, head);

        var upperArm = UpperArm(look);
        var lowerArm = LowerArm(look);
        var hand = Hand(look);
        // Right meshes are taken before Mirror is called, so they keep the unmirrored shape even
        // if Mirror works in place.
        var rightUpper = new FigurePart("right upper arm", upperArm.ToMesh("right upper arm"), shoulder, torso);
        var rightLower = new FigurePart("right lower arm", lowerArm.ToMesh("right lower arm"), elbow, rightUpper);
        var rightHand = new FigurePart("right hand", hand.ToMesh("right hand"), wrist, rightLower);
        var leftUpper = new FigurePart("left upper arm", upperArm.Mirror(Vector3.UnitX).ToMesh("left upper arm"), Flip(shoulder), torso);
        var leftLower = new FigurePart("left lower arm", lowerArm.Mirror(Vector3.UnitX).ToMesh("left lower arm"), elbow, leftUpper);
        var leftHand = new FigurePart("left hand", hand.Mirror(Vector3.UnitX).ToMesh("left hand"), wrist, leftLower);

        var leg = Leg(look);
        var rightLeg = new FigurePart("right leg", leg.ToMesh("right leg"), legRoot, torso);
        var leftLeg = new FigurePart("left leg", leg.Mirror(Vector3.UnitX).ToMesh("left leg"), Flip(legRoot), torso);

        var basket = new FigurePart("basket", Basket().ToMesh("basket"), basketSeat, torso);
        var shovel = new FigurePart("shovel", Shovel(Palette.steel).ToMesh("shovel"), grip, rightHand);
        return new Figure(torso, head, hat, leftUpper, leftLower, leftHand, rightUpper, rightLower, rightHand, leftLeg, rightLeg, basket, shovel);
    }

    /// <summary>
    /// Only x changes sign. The elbow and wrist have x 0, so both arms use them as they are.
    /// </summary>
    private static Vector3 Flip(Vector3 v) => v with { X = -v.X };
}
