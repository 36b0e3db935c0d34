/*
 * Checks how InputEncoding turns a move direction into a short angle and a ground point into one
 * fixed-point number. The point tests encode, decode and compare, which covers clamping at the
 * edges and the corners of the map files. One more compares the packed number with that of
 * AimPoint.Pack, since both must give the same value for a point in range.
 */
using Client.Battle.Flow.Controls;
using Client.Tests.Startup;
using Lockstep;
using Lockstep.Maps;
using Simulation.Core;

namespace Client.Tests.Battle.Controls;

public class InputEncodingTests
{
    [Theory]
    [InlineData(0f, 0f, -10)]
    [InlineData(1f, 0f, 1)]
    [InlineData(0f, 1f, 91)]
    [InlineData(-1f, 0f, 181)]
    [InlineData(0f, -1f, 271)]
    public void TheMoveAngleOfADirectionIsItsDegreesFromPlusXPlusOneAndMinusTenAtRest(float x, float z, short angle) =>
        Assert.Equal(angle, InputEncoding.MoveAngle(x, z));

    /// <summary>
    /// One is added before rounding and ties go to the even number: 0.5 becomes 1.5 and then 2,
    /// while 1.5 becomes 2.5 and also 2. 359.6 gives 361, so the result does not wrap round to 1.
    /// </summary>
    [Theory]
    [InlineData(359.6f, 361)]
    [InlineData(0.5f, 2)]
    [InlineData(1.5f, 2)]
    public void TheMoveAngleRoundsHalvesToTheEvenNumber(float degrees, short angle)
    {
        var r = degrees * MathF.PI / 180f;
        Assert.Equal(angle, InputEncoding.MoveAngle(MathF.Cos(r), MathF.Sin(r)));
    }

    /// <summary>
    /// The raw value is 65,536 times 400,000,040, and that is 40 times ten million plus 40. Zero is
    /// stored as 40 because the range starts at -40.
    /// </summary>
    [Fact]
    public void TheOriginPacksAsFortyOnBothAxes() =>
        Assert.Equal(26_214_402_621_440L, InputEncoding.EncodeFPVector2ToFP(FPVector2.Zero).RawValue);

    [Theory]
    [InlineData(-50f, 3f, -40f, 3f)]
    [InlineData(2.5f, -41f, 2.5f, -40f)]
    [InlineData(0f, 200f, 0f, 112.587f)]
    [InlineData(500f, 7.25f, 112.587f, 7.25f)]
    public void APointOutsideWhatTheFormatCarriesIsClampedOntoItsEdgeAndTheOtherAxisSurvives(float x, float y, float expectedX, float expectedY)
    {
        var back = InputEncoding.DecodeFPToVector2(InputEncoding.EncodeFPVector2ToFP(new FPVector2(FP.FromFloat(x), FP.FromFloat(y))));

        Assert.Equal(expectedX, back.X.AsFloat, 3);
        Assert.Equal(expectedY, back.Y.AsFloat, 3);
    }

    [Fact]
    public void EveryShippedMapLiesInsideThePackedRangeSoEveryPointOnItComesBackWhole()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(StartupTest.ContentRoot(), "maps"), "*.map"))
        {
            var map = MapConverter.Load(file, Lockstep.Physics.PhysicsLayers.CreateDefault());
            Assert.True(map.Area.Min.X >= InputEncoding.MinCoordinate && map.Area.Min.Y >= InputEncoding.MinCoordinate, file);
            Assert.True(map.Area.Max.X <= InputEncoding.MaxCoordinate && map.Area.Max.Y <= InputEncoding.MaxCoordinate, file);
            // The third corner pairs the lowest X with the highest Y, so a value leaking from one
            // axis into the other would show.
            foreach (var corner in new[] { map.Area.Min, map.Area.Max, new FPVector2(map.Area.Min.X, map.Area.Max.Y) })
            {
                var back = InputEncoding.DecodeFPToVector2(InputEncoding.EncodeFPVector2ToFP(corner));
                Assert.Equal(corner.X.AsFloat, back.X.AsFloat, 2);
                Assert.Equal(corner.Y.AsFloat, back.Y.AsFloat, 2);
            }
        }
    }

    [Fact]
    public void ThePackingAgreesWithTheSimulationsOwnInsideTheRange()
    {
        var p = new FPVector2(FP.FromFloat(-12.3456f), FP.FromFloat(37.001f));
        Assert.Equal(AimPoint.Pack(p), InputEncoding.EncodeFPVector2ToFP(p));
    }
}
