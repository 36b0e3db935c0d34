/*
 * Hands the arguments and console writers to AppCommandLine.Run, whose result becomes the exit
 * code.
 */
using App;

return AppCommandLine.Run(args, Console.Out, Console.Error);
