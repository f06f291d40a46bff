using Longshot.Desktop.Rendering;
using Longshot.Desktop.UI;
using Longshot.Game.Audio;

namespace Longshot.Desktop.Diagnostics;

/// <summary>
/// Where the window's memory goes at the end of a run: what the game put on the GPU (under software
/// GL that is the process's own memory), the font atlases, the sounds' samples and the managed heap;
/// the rest is the runtime, the GL driver and its shader compiler, and code.
/// </summary>
public static class MemoryReport
{
    private const double MB = 1024 * 1024;

    public static object Of(SceneRenderer renderer, long peakWorkingSetBytes)
    {
        var (textures, meshes, targets) = renderer.GpuBytes;
        long uiTextures = UiTextures.Bytes;
        long fonts = UiRenderer.Fonts?.AtlasBytes ?? 0;
        long audio = SoundBank.Shared.All.Sum(static clip => clip.Samples.Length * (long)sizeof(float));
        long managed = GC.GetTotalMemory(forceFullCollection: false);
        long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        long workingSet = Environment.WorkingSet;
        long accounted = textures + uiTextures + meshes + targets + fonts + audio + committed;
        return new
        {
            workingSetMB = Round(workingSet),
            peakWorkingSetMB = Round(peakWorkingSetBytes),
            sceneTexturesMB = Round(textures),
            uiTexturesMB = Round(uiTextures),
            meshBuffersMB = Round(meshes),
            renderTargetsMB = Round(targets),
            fontAtlasesMB = Round(fonts),
            soundSamplesMB = Round(audio),
            managedHeapMB = Round(managed),
            managedCommittedMB = Round(committed),
            runtimeDriverAndCodeMB = Round(Math.Max(0, workingSet - accounted)),
        };
    }

    private static double Round(long bytes) => Math.Round(bytes / MB, 1);
}
