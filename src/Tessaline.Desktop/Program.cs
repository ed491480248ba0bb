namespace Tessaline.Desktop;

public static class Program
{
    public static int Main() => 0;
}
