#!/bin/sh
# Contact sheet of some sprites at the size the game shows them: sheet.sh OUT.png CELL COLUMNS FILE...
here=$(dirname "$0")
exec dotnet run --project "$here/ContactSheet" -v quiet -- "$@"
