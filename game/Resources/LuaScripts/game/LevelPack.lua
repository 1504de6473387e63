-- Level packs delivered as zips: a zip dropped in the data folder's "LevelPacks" folder (by a
-- download, or by hand) is offered on the title; installing unpacks it into the update folder,
-- where its "LevelPack.txt" (and any bundles it carries) shadow the built-in ones from the next
-- scene reset on. A pack is data: scripts in it are left out, since a zip from a download or a
-- friend would otherwise run its code in the game unchecked. An installed zip moves to
-- "LevelPacks/installed", one that cannot be unpacked is renamed ".damaged", so neither is offered
-- again.
local Log = CS.Vek.Log
local Application = CS.Tesvalk.Engine.Application
local Directory = CS.System.IO.Directory

local LevelPack = {}

function LevelPack.folder()
  return Application.persistentDataPath .. "/LevelPacks"
end

-- The first zip waiting in the folder, as its full path and its file name; nil when none.
function LevelPack.offered()
  local folder = LevelPack.folder()
  if not Directory.Exists(folder) then
    return nil
  end
  local files = Directory.GetFiles(folder, "*.zip")
  table.sort(files)
  local path = files[1]
  if path == nil then
    return nil
  end
  return path, path:match("[^/\\]+$")
end

-- Unpacks the zip into the update folder; true when it was installed.
function LevelPack.install(path)
  local name = path:match("[^/\\]+$")
  local target = Application.persistentDataPath .. CS.ResManager.UPDATE_DIR
  Directory.CreateDirectory(target)
  local hooks = CS.ZipUtility.UnzipLuaCallback()
  local left = {}
  hooks.OnPreUnzipCB = function(entry)
    if entry.IsFile and entry.Name:lower():match("%.lua$") then
      left[#left + 1] = entry.Name
      return false
    end
    return true
  end
  local unpacked = CS.ZipUtility.UnzipFileByLua(path, target, nil, hooks)
  hooks.OnPreUnzipCB = nil
  if #left > 0 then
    Log.Waring(("the level pack %s carries scripts (%s); a level pack brings levels and assets only, so they were left out"):format(
      name, table.concat(left, ", ")), "LevelPack")
  end
  if not unpacked then
    Log.Waring("the level pack " .. name .. " could not be unpacked; it was renamed " .. name .. ".damaged", "LevelPack")
    os.remove(path .. ".damaged")
    os.rename(path, path .. ".damaged")
    return false
  end
  local installed = LevelPack.folder() .. "/installed"
  Directory.CreateDirectory(installed)
  os.remove(installed .. "/" .. name)
  os.rename(path, installed .. "/" .. name)
  Log.Info("level pack " .. name .. " installed", "LevelPack")
  return true
end

return LevelPack
