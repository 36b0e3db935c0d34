namespace Engine.Raylib.Tests;

/// <summary>Meshes whose materials look alike share a batch, and each still shows its own material's look.</summary>
[Collection(WindowBackendTests.Window)]
public sealed class MeshBatchTests
{
    [Fact]
    public void AlikeMaterialsShareABatchAndOneThatChangesLeavesTheOthersAsTheyWere()
    {
        using var host = WindowTestHost.Open("raylib-batch-test", out _, out _);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.backgroundColor = Color.black;
        cam.transform.position = new Vector3(0f, 0f, -5f);
        // Four cubes, enough for one instanced draw, each with a red material of its own.
        var materials = new Material[4];
        for (var i = 0; i < materials.Length; i++)
        {
            var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            cube.transform.position = new Vector3(-3f + 2f * i, 0f, 0f);
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = materials[i] = new Material { color = Color.red };
        }
        // Where each cube's front face shows (the view is about 5.1 world units from its centre to a side).
        var columns = new[] { 133, 258, 382, 507 };

        host.Step();
        host.Step();
        var before = ScreenCapture.CaptureScreenshotAsTexture();
        foreach (var x in columns)
            Assert.True(IsRed(before.GetPixel(x, 180)), $"cube at {x}: {before.GetPixel(x, 180)}");

        // The first material, the one the shared batch was made with, turns blue: the other three stay red.
        materials[0].color = Color.blue;
        host.Step();
        host.Step();
        var after = ScreenCapture.CaptureScreenshotAsTexture();
        Assert.True(IsBlue(after.GetPixel(columns[0], 180)), $"the changed cube: {after.GetPixel(columns[0], 180)}");
        for (var i = 1; i < columns.Length; i++)
            Assert.True(IsRed(after.GetPixel(columns[i], 180)), $"cube at {columns[i]}: {after.GetPixel(columns[i], 180)}");
    }

    private static bool IsRed(Color c) => c.r > 0.15f && c.g < 0.05f && c.b < 0.05f;

    private static bool IsBlue(Color c) => c.b > 0.15f && c.r < 0.05f && c.g < 0.05f;
}
