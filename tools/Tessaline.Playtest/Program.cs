namespace Tessaline.Playtest;

public static class Program
{
    public static int Main() => 0;
}
