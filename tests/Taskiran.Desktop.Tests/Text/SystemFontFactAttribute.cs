namespace Taskiran.Desktop.Tests.Text;

/// <summary>A test that needs the DejaVu Sans font installed (Linux machines and CI have it); skipped elsewhere.</summary>
public sealed class SystemFontFactAttribute : FactAttribute
{
    public static readonly string? DejaVu = Find();

    public SystemFontFactAttribute()
    {
        if (DejaVu == null) Skip = "DejaVu Sans is not installed here.";
    }

    private static string? Find()
    {
        string[] places = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf"];
        return places.FirstOrDefault(File.Exists);
    }
}
