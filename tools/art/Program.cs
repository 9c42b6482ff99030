using Kestrun.Art;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Kestrun.Art OUTPUT_FOLDER");
    return 2;
}

return new Studio(folder).MakeStale() ? 0 : 1;
