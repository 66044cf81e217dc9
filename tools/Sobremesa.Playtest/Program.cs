using System.CommandLine;
using Sobremesa.Playtest;

return new RootCommand("Plays Sobremesa by pointer.")
{
    TourVerb.Command(),
    BenchVerb.Command(),
}.Parse(args).Invoke();
