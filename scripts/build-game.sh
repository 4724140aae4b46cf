# Sourced after setup.sh by scripts/run and bench/startup.sh: builds the game as players get it,
# compiled ahead of time for this machine (so it starts without waiting on the JIT) with its art
# made, and sets game_dll to the program to start. A build that is newer than every source file
# is used as it is.
game_dir="$repo_root/src/Desktop/bin/Release/ready"
game_dll="$game_dir/Desktop.dll"
built="$game_dir/.built"
take_build_turn
if [[ ! -f "$built" || ! -f "$game_dll" ]] \
    || [[ -n "$(find "$repo_root/src" "$repo_root/Directory.Build.props" \( -name bin -o -name obj \) -prune \
        -o -newer "$built" -print -quit)" ]]; then
    rm -f "$built"
    dotnet publish "$repo_root/src/Desktop/Desktop.csproj" -c Release -p:PublishReadyToRun=true -o "$game_dir" --verbosity quiet -nologo
    touch "$built"
fi
end_build_turn
