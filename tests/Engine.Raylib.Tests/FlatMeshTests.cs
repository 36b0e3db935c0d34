/*
 * Builds small and primitive meshes and checks whether MeshCache.IsFlat accepts them, since a
 * wrong yes would light a curved mesh by its corners alone.
 */
namespace Engine.Raylib.Tests;

// Flat meshes are lit at their corners, which only matches the light at every pixel when each face has one normal.
public sealed class FlatMeshTests
{
    /// <summary>
    /// Each mesh is made inside its test by the function. A mesh without normals counts as flat,
    /// but one normal for three corners does not, and neither does a triangle with one corner's
    /// normal turned.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, bool> Meshes => new()
    {
        { "cube", () => PrimitiveMeshes.Create(PrimitiveType.Cube), true },
        { "quad", () => PrimitiveMeshes.Create(PrimitiveType.Quad), true },
        { "sphere", () => PrimitiveMeshes.Create(PrimitiveType.Sphere), false },
        { "capsule", () => PrimitiveMeshes.Create(PrimitiveType.Capsule), false },
        { "no normals", () => new Mesh { vertices = [Vector3.zero, Vector3.right, Vector3.up], triangles = [0, 1, 2] }, true },
        { "normals for some corners only", () => new Mesh { vertices = [Vector3.zero, Vector3.right, Vector3.up], normals = [Vector3.up], triangles = [0, 1, 2] }, false },
        { "one bent corner", () => new Mesh { vertices = [Vector3.zero, Vector3.right, Vector3.up], normals = [Vector3.back, Vector3.back, Vector3.up], triangles = [0, 1, 2] }, false },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void OnlyMeshesWithOneNormalAFaceAreFlat(string name, Func<Mesh> make, bool flat) =>
        Assert.True(MeshCache.IsFlat(make()) == flat, $"{name}: expected flat {flat}");
}
